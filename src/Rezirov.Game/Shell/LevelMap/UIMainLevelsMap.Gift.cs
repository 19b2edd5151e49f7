/*
 * Drives the gift box from m_state. In GetGift, ShowGift starts a tween whose end calls OfferGift,
 * which shows the box and its prompt. A tap sends the request, and its success event leads to
 * OnGiftGot, which sets the new state and opens the reward windows in place of the map.
 */
namespace Rezirov.Game.Shell;

// The gift box at the end of a finished lesson's trail.
public sealed partial class UIMainLevelsMap
{
    private const float GiftY = -350;
    private const float GiftSeconds = 1;
    private const float GiftSoundDelay = 0.4f;

    private Node GiftUnGet => Child("ImageGetGift");
    private Skeleton GiftGet => Child<Skeleton>("ImageGift");
    private Node GiftGot => Child("ImageGiftGot");

    private void ShowGift()
    {
        // A tween left over from the lesson shown before could still end in OfferGift, and show a
        // box that this lesson does not have.
        GiftGet.Node.KillTweens();
        GiftGet.Node.Active = GiftUnGet.Active = false;
        GiftGot.Active = m_state == LessonState.GotGift;
        if (m_state == LessonState.GetGift)
            GiftGet.Node.TweenAnchoredY(GiftY, GiftSeconds).Ease(Ease.OutBack).OnComplete(OfferGift);
    }

    private void OfferGift()
    {
        GiftGet.Node.Active = GiftUnGet.Active = true;
        GiftGet.Node.GetOrAdd<UIBeginnersGuide>().GuideId = (int)BeginnersGuideEnum.GID_10_T_GiftStart;
        if (Player.CheckGuideDo())
            BeginnersGuideManager.CheckBeginnersGuide(GiftGet.Node);
    }

    private void OnGiftCue(string cue)
    {
        if (cue == "jump")
            AudioManager.Instance.PlayUI1("UIGiftBox", loop: true);
    }

    private void OnClickGift(PointerEvent pointer)
    {
        var request = ServerManager.GetRequest<LessonGetGiftRequest>(Node);
        // Further taps stop here while the first request is running.
        if (request.IsRequesting)
            return;

        AudioManager.Instance.StopUI1();
        AudioManager.Instance.PlayUI1("GoldLight", delay: GiftSoundDelay);
        request.OnSuccEvent += OnGiftGot;
        request.Send(m_model.id);

        // Leaving the lesson now would lose the reply, and with it the sight of the gift.
        BlockInput(Wait.Until(() => !request.Exists()));
    }

    private void OnGiftGot(Monster monster, List<int> furniture)
    {
        var windows = UIManager.Instance;
        var giftPosition = GiftGet.Node.Position;
        // ShowGift reads m_state, so the state has to change first for the box to give way to
        // ImageGiftGot.
        m_state = LessonState.GotGift;
        ShowGift();
        List.RefreshLessonState(m_model.id);

        // Part 0 brings no monster window. The two rewards are checked separately, so one reply
        // can open both windows.
        if (monster.part != 0 && Player.Instance.Monster.Count > 0)
        {
            SetCloseMapState();
            windows.Open(UIPopupName.UIGetMonsterPart, monster, giftPosition);
        }

        if (furniture is [var first, ..])
        {
            SetCloseMapState();
            windows.Open(UIPopupName.UIGetFurniture, (int)GiftType.Furniture, first, furniture);
        }

        // SetCloseMapState clears the list's m_Model but not this map's m_model, so the lesson can
        // still be selected here.
        List.RefAllLesson();
        List.SetLessonSelectState(m_model);
    }
}
