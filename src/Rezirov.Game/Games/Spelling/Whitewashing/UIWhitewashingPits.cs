namespace Rezirov.Game.Games;

/// <summary>A letter tile: a tap on it says its letter.</summary>
public sealed class UIWhitewashingPits : UIBaseInit
{
    public void MatchWordSound(string strLetter)
    {
        if (strLetter.Length > 0)
            AudioManager.Instance.PlayUI1(strLetter);
    }

    protected override void OnStart() =>
        CanvasEventListener.Get(Node).onPointerDown = _ => MatchWordSound(Node.GetInChildren<Label>()?.Text ?? "");
}
