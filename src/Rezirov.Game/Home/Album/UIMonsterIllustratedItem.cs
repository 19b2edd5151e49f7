/*
 * Shows one monster's card and reports it to the album while it is in the middle. The scrolling
 * list assigns an index, which the album's order turns into a monster id; each update then checks
 * the card's position, sets its shade and passes its id on.
 */
namespace Rezirov.Game.Home;

/// <summary>A monster's card in the album. It is shaded unless it is in the middle.</summary>
public sealed class UIMonsterIllustratedItem : UIBaseInitItem, IScrollCell
{
    private const int AllParts = (int)MonsterPartState.Full;

    /// <summary>
    /// Colours of the cover over the card: fully transparent when lit, half-opaque black when
    /// shaded.
    /// </summary>
    private static readonly Color s_lit = new(1, 1, 1, 0);
    private static readonly Color s_shaded = new(0, 0, 0, 0.5f);

    /// <summary>The id of the monster on the card.</summary>
    public int CurrentIndex { get; private set; } = UIMonsterIllustrated.NoMonster;

    public bool IsComplete { get; private set; }

    private Image ImgMonster => Child<Image>();
    private Image ImgParts => Child<Image>();
    private Image ImgBlackRecover => Child<Image>();
    private Label OwnMonsterPartText => Child<Label>();

    public void ScrollCellIndex(int index)
    {
        // Reset first, so a cell past the end of the list reports NoMonster, which the album
        // ignores.
        CurrentIndex = UIMonsterIllustrated.NoMonster;
        if (UIMonsterIllustrated.Instance is { } album && index < album.MonsterList.Count)
            Init(album, album.MonsterList[index]);
    }

    protected override void OnUpdate() => CheckMonstterCardPos();

    private void Init(UIMonsterIllustrated album, int monsterIndex)
    {
        // The last matching entry counts; a monster the player does not own has 0 parts.
        int parts = album.UserMS.LastOrDefault(owned => owned.index == monsterIndex)?.part ?? 0;
        (CurrentIndex, IsComplete) = (monsterIndex, parts == AllParts);
        ImgMonster.Sprite = album.GetS($"MonsterImg{monsterIndex}");
        ImgParts.Sprite = album.GetS(parts == 0 ? "MonsterCardReverse" : $"MonsterCardReverse{parts}");
        OwnMonsterPartText.Text = $"{parts}/{AllParts}";
    }

    private void CheckMonstterCardPos()
    {
        if (UIMonsterIllustrated.Instance is not { } album)
            return;

        bool isInMiddle = album.IsInMiddle(Node);
        ImgBlackRecover.Color = isInMiddle ? s_lit : s_shaded;
        if (isInMiddle)
            album.SetCrentMonsterTaskInfo(CurrentIndex, this);
    }
}
