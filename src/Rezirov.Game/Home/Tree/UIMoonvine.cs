namespace Rezirov.Game.Home;

/// <summary>The home tree.</summary>
public sealed class UIMoonvine : UIBaseInit
{
    public static UIMoonvine? Instance => Sole<UIMoonvine>.Instance;

    /// <summary>Shows the player's decoration points.</summary>
    public Label AssetsValue => Child<Label>();

    protected override void OnWake() => Sole<UIMoonvine>.Instance = this;
}
