Console.Error.WriteLine("Usage: Trellune.ContentTool COMMAND");
return 2;
