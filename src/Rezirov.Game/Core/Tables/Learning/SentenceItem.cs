namespace Rezirov.Game.Core;

/// <summary>A question or a statement, with a text for yes and one for no. One of the two is normally empty.</summary>
public abstract class SentenceItem : LearningItem
{
    public const string YesSuffix = "_1";
    public const string NoSuffix = "_0";

    public string yes = "";
    public string no = "";

    public string answer => yes + no;

    public string yesSound => id + YesSuffix;

    public string noSound => id + NoSuffix;

    public string answerSound => yes.Length == 0 ? noSound : yesSound;

    /// <summary>The word that stands for this sentence, if the word map names one.</summary>
    public ConfigWordLibraryModel? mapWord => ConfigWordLibraryModel.GetMapModel(id);
}
