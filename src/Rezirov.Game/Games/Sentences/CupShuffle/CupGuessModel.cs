namespace Rezirov.Game.Games;

/// <summary>One cup of the cup game, with the picture under it and the question row that the picture answers.</summary>
public sealed class CupGuessModel
{
    public required Node cupGuess;
    public required Node cup;
    public required Image guess;
    public string guessAudio = "";
    public string guessAskAudio = "";
    public ConfigAskLibraryModel? askModel;
}
