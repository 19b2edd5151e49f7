using Rezirov.Desktop.Launch;

PrivateFiles.KeepNew();
return CommandLine.Run(args);
