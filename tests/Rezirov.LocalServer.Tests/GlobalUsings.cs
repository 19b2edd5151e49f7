global using Rezirov.LocalServer.Hosting;
global using Rezirov.Protocol;
