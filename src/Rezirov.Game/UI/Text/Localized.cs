namespace Rezirov.Game.UI;

/// <summary>Gives the label on its object a text of the text table.</summary>
public sealed class Localized : Component
{
    public string key = "";

    protected override void OnWake()
    {
        if (key.Length > 0)
            Node.Get<Label>()?.Text = Localization.Get(key);
    }
}
