global using Rezirov.Engine.Canvas;
global using Rezirov.Engine.Input;
global using Rezirov.Engine.Platform;
global using Rezirov.Engine.Scene;
global using System.Numerics;
