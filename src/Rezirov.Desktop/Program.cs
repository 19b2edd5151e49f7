/*
 * Makes two process-wide preparations before the command line runs, whose result becomes the exit
 * code.
 */
using Rezirov.Desktop.Launch;

NativeHeap.Tune();
PrivateFiles.KeepNew();
return CommandLine.Run(args);
