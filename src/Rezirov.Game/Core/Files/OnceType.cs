/*
 * Names the flags that OnceActionModel stores and looks up.
 */
namespace Rezirov.Game.Core;

public enum OnceType
{
    None = 0,
}
