namespace Rezirov.Game.UI;

public sealed partial class UIManager
{
    private const string TapShieldTemplate = "TapShield";
    private const float DoubleTapSeconds = 0.35f;

    private readonly UIPopupFactory m_popupFactory = new();
    private int m_nextPopupSiblingIndex = 1;

    /// <summary>The open popups. They stay open when the screen changes.</summary>
    public Stack<UIPopupName> PopupStack { get; } = new();

    public void Open(UIPopupName next, params object?[] data)
    {
        if (PopupStack.Contains(next) || GetPopup(next) is not { } popup)
            return;

        // Taken before the refresh, which may open a further popup above this one.
        int order = m_nextPopupSiblingIndex++;
        PopupStack.Push(next);
        popup.Active = true;
        popup.BringToFront();
        Refresh(popup, data);
        if (!popup.Has<SortingCanvas>())
            popup.Add<SortingCanvas>(canvas => (canvas.SortingLayer, canvas.Order) = (SortingLayer.UIPopup, order));
        LetGoMenuPicturesFor(next);
    }

    /// <summary>Closes the topmost popup.</summary>
    public void Close()
    {
        if (!PopupStack.TryPop(out var top))
            return;

        m_nextPopupSiblingIndex = PopupStack.Count == 0 ? 1 : m_nextPopupSiblingIndex - 1;
        m_popupFactory.DeleteUI(top.ToString());
    }

    /// <summary>Closes that popup if it is the topmost, so that asking twice never closes the one beneath it.</summary>
    public void Close(UIPopupName popup)
    {
        if (PopupStack.TryPeek(out var top) && top == popup)
            Close();
    }

    /// <summary>Closes that popup and briefly covers the tapped spot, so that a double tap presses nothing beneath.</summary>
    public void Close(UIPopupName popup, PointerEvent tap)
    {
        Close(popup);
        if (CreateUIItem(TapShieldTemplate, UIRoot) is not { } shield)
            return;

        shield.Position = tap.WorldPosition;
        shield.Destroy(DoubleTapSeconds);
    }

    /// <summary>Shows the tips popup, which stands apart from the stack. While one exists, a second is dropped.</summary>
    public void Tips(params object?[] data)
    {
        if (UITipsWindow.Instance is not null || GetPopup(UIPopupName.UITipsWindow) is not { } tips)
            return;

        tips.Active = true;
        Refresh(tips, data);
    }

    public void TipsClose() => m_popupFactory.DeleteUI(nameof(UIPopupName.UITipsWindow));

    private Node? GetPopup(UIPopupName name)
    {
        var popup = m_popupFactory.GetUI(name);
        if (popup is null)
            Debuger.LogError($"Next Popup UI : {name} Is Null! Please Check!");
        return popup?.Node;
    }
}
