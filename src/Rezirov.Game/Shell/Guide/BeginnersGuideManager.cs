namespace Rezirov.Game.Shell;

/// <summary>Sits beside the guide's overlay while the beginner's guide runs.</summary>
public sealed class BeginnersGuideManager : BaseInstance<BeginnersGuideManager>;
