namespace Rezirov.Game.Core;

/// <summary>Random numbers, and scrambles that work in place.</summary>
public sealed class RandomArrayHelper
{
    /// <summary>The upper bound is excluded.</summary>
    public int GetRandomInt(int minNum, int maxNum) => Dice.Range(minNum, maxNum);

    public double GetRandomDouble() => Dice.Value;

    /// <summary>Swaps random pairs. Not every order is equally likely.</summary>
    public void GetRandomArray<T>(T[] arr)
    {
        for (var swaps = 0; swaps < arr.Length; swaps++)
            arr.Swap(GetRandomInt(0, arr.Length), GetRandomInt(0, arr.Length));
    }

    /// <summary>Swaps every position with one whose text differs. An array that is all alike stays as it is.</summary>
    public void GetSequenceContentNotRepeatArray<T>(T[] arr)
    {
        for (var i = 0; i < arr.Length; i++)
        {
            var text = $"{arr[i]}";
            var different = Enumerable.Range(0, arr.Length).Where(other => $"{arr[other]}" != text).ToList();
            if (different.Count > 0)
                arr.Swap(i, Dice.Pick(different));
        }
    }
}
