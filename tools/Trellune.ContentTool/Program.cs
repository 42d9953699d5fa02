using Trellune.ContentTool;

// In the order in which `all` runs them: the tables come last, since they list the songs.
Command[] commands =
[
    new("songs", "record the songs (or those named), with charts and catalogues", SongBuild.Run),
    new("charts", "make the charts again from the scores (or those named), without recording", SongBuild.Charts),
    new("measure", "measure length, loudness and timing of the recorded songs", SongBuild.Measure),
    new("covers", "paint the covers (or those named)", CoverBuild.Run),
    new("sounds", "record the sound effects", SoundBuild.Run),
    new("tables", "export the tables, the texts, the name pool and the song catalogues", TableExport.Run),
];

return CommandLine.Run(commands, args);
