using Trellune.ContentTool;

// In the order in which `all` runs them: the tables come last, since they list the songs.
Command[] commands = [];

return CommandLine.Run(commands, args);
