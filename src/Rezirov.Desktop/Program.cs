using Rezirov.Desktop.Launch;

return CommandLine.Run(args);
