namespace Rezirov.Engine.Tweening;

public enum LoopKind
{
    /// <summary>Every pass jumps back to the start.</summary>
    Restart,

    /// <summary>Every other pass runs backwards, so two passes go there and back.</summary>
    Yoyo,

    /// <summary>Every pass goes as far again from where the last one ended. For single values only.</summary>
    Incremental,
}
