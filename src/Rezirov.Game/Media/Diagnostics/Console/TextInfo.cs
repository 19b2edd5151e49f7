namespace Rezirov.Game.Media;

/// <summary>A line or a button of the on-screen console.</summary>
public sealed class TextInfo
{
    public const int Unlimited = -1;

    public string text = "";
    public bool isbutton;
    public Action<object?>? click;
    public object? clickp;

    /// <summary>Removes the entry at the next drawing.</summary>
    public bool isCannel;

    /// <summary>The presses left before a button removes itself.</summary>
    public int num = Unlimited;

    internal void Press()
    {
        click?.Invoke(clickp);
        if (num == 1)
            isCannel = true;
        else if (num != Unlimited)
            num--;
    }
}
