/*
 * Sample values for the list that Test1 holds, which logs their count and not the values.
 */
namespace Rezirov.Game.DevTools;

public enum TestEnum
{
    Test1 = 0,
    Test2 = 1,
    Test3 = 2,
    Test4 = 3,
}
