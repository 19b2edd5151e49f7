global using Dapper;
global using Rezirov.LocalServer.Accounts;
global using Rezirov.LocalServer.Home;
global using Rezirov.LocalServer.Hosting;
global using Rezirov.LocalServer.Islands;
global using Rezirov.LocalServer.Lessons;
global using Rezirov.LocalServer.Mail;
global using Rezirov.LocalServer.Media;
global using Rezirov.LocalServer.Neighbours;
global using Rezirov.LocalServer.Pages;
global using Rezirov.LocalServer.Parents;
global using Rezirov.LocalServer.SevenDays;
global using Rezirov.LocalServer.Storage;
global using Rezirov.LocalServer.Tables;
global using Rezirov.LocalServer.Voice;
global using Rezirov.Protocol;
[module: Dapper.DapperAot]
[module: Dapper.BindTupleByName(false)]
