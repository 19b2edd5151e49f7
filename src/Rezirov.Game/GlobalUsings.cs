global using System.Numerics;
global using Rezirov.Engine.Web;
global using Rezirov.Game.Content;
global using Rezirov.Game.Core;
