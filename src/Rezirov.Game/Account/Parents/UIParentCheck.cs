namespace Rezirov.Game.Parents;

/// <summary>
/// The gate in front of the parents' centre: of three words, which one starts with, ends with or doubles the keyword? A
/// reading adult sees it at a glance. A right answer opens the centre in place of the current screen; a wrong one only
/// closes the gate, and the next opening asks anew.
/// </summary>
public sealed class UIParentCheck : UIBaseInit, IUIRefresh
{
    private const string Background = "UITipsWindowBg.png";
    private const int ChoiceCount = 3;
    private const float SlideSeconds = 0.3f;
    private const float HiddenY = 600;

    private ConfigParentCheckModel? configData;
    private Package? m_bgAB1;
    private bool m_isClosing;

    private Node ImageBG => Child();
    private Image ImageWindow => Child<Image>();
    private Label TextContent => Child<Label>();

    public void Refresh(params object?[] data)
    {
        m_isClosing = false;
        m_bgAB1?.Unload();
        m_bgAB1 = AssetBundleManager.Instance.LoadSN(Background);
        ImageWindow.Sprite = m_bgAB1.LoadAsset<Sprite>() ?? ImageWindow.Sprite;

        CanvasEventListener.Get(Child("ImageClose")).onPointerClick = OnClickCloseButton;
        CanvasEventListener.Get(Child("Image1")).onPointerClick = OnClickWord1Button;
        CanvasEventListener.Get(Child("Image2")).onPointerClick = OnClickWord2Button;
        CanvasEventListener.Get(Child("Image3")).onPointerClick = OnClickWord3Button;

        configData = ConfigParentCheckModel.GetParentCheckModel();
        TextContent.Text = configData?.GetTitle() ?? "";
        var words = configData?.GetShowWord() ?? [];
        if (words.Count >= ChoiceCount)
        {
            for (int k = 0; k < ChoiceCount; k++)
                WordLabel(k + 1).Text = words[k];
        }

        OpenPop();
    }

    public void OpenPop() => ImageBG.TweenAnchoredY(0, SlideSeconds).Ease(Ease.OutBack);

    public void ClosePop()
    {
        m_isClosing = true;
        ImageBG.KillTweens();
        ImageBG.TweenAnchoredY(HiddenY, SlideSeconds).Ease(Ease.InBack)
            .OnComplete(() => UIManager.Instance.Close(UIPopupName.UIParentCheck));
    }

    public void OnClickWord1Button(PointerEvent pointer) => Answer(1);

    public void OnClickWord2Button(PointerEvent pointer) => Answer(2);

    public void OnClickWord3Button(PointerEvent pointer) => Answer(3);

    public void OnClickCloseButton(PointerEvent pointer)
    {
        if (!m_isClosing)
            ClosePop();
    }

    /// <summary>Closes the gate at once; a right answer also closes the popup beneath it and opens the centre.</summary>
    public void ShowResult(bool isRight)
    {
        var windows = UIManager.Instance;
        windows.Close();
        if (!isRight)
            return;

        windows.Close();
        windows.Open(UIStatusName.UIParentsCtrl);
        UITopBar.Instance.Node.Active = false;
    }

    protected override void OnDisable()
    {
        m_bgAB1?.Unload();
        m_bgAB1 = null;
    }

    private Label WordLabel(int k) => Child<Label>($"Text{k}");

    private void Answer(int k)
    {
        if (m_isClosing || configData is null)
            return;

        m_isClosing = true;
        ShowResult(configData.IsRight(WordLabel(k).Text));
    }
}
