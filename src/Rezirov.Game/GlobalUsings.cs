global using Rezirov.Engine.Platform;
global using Rezirov.Engine.Tweening;
global using Rezirov.Engine.Web;
global using Rezirov.Engine.Widgets;
global using Rezirov.Game.Content;
global using Rezirov.Game.Core;
global using System.Numerics;
