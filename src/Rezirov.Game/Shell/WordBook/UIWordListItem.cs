namespace Rezirov.Game.Shell;

/// <summary>A word of the word book. A learned one plays the voice that the server lists for it.</summary>
public sealed class UIWordListItem : WordBookCell
{
    private const float PlaySeconds = 2;

    public ConfigWordLibraryModel model { get; private set; } = new();

    protected override void Bind(int index)
    {
        model = Book.WordList[index];
        Child<Label>("TextWord").Text = model.word;
        ShowEntry(model.id, Book.ReadedWord(model.id));
    }

    protected override void Play()
    {
        Book.DownLoadOrPlayingVoice(model.id);
        PlayState(true, loop: false);
        this.Invoke(EndPlay, PlaySeconds);
    }
}
