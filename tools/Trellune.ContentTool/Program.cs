using Trellune.ContentTool;

// In the order in which `all` runs them: the tables come last, since they list the songs.
Command[] commands = [new("tables", "export the tables, the texts and the name pool", TableExport.Run)];

return CommandLine.Run(commands, args);
