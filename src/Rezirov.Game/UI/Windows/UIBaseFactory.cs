namespace Rezirov.Game.UI;

/// <summary>
/// Builds windows and keeps them by name. Templates carry no window class: it is attached here, which lets several
/// windows share one template or one class.
/// </summary>
public abstract class UIBaseFactory : IUIFactory
{
    private static readonly RunLocal<CreateUIEvent?> s_loadedEvent = new();

    private readonly Dictionary<string, UIBaseInit> m_pool = [];

    /// <summary>The one callback that hears of every window built, and of every screen after its refresh.</summary>
    public static CreateUIEvent? UILoadedEvent
    {
        get => s_loadedEvent.Value;
        set => s_loadedEvent.Value = value;
    }

    public abstract UIBaseInit? GetUI(Enum name);

    public void DeleteUI(string name)
    {
        if (!m_pool.ContainsKey(name))
            Debuger.LogWarning($"Delete UI Is Not Exist!! The UI Is : {name}");
        if (GetUIFromPool(name) is not { } window)
            return;

        if (window.Node.Has<IUIUnDestroy>())
        {
            window.Node.Active = false;
            return;
        }

        m_pool.Remove(name);
        window.Node.Destroy();
    }

    public UIBaseInit? GetUIFromPool(string name)
    {
        if (m_pool.TryGetValue(name, out var window) && !window.IsDoomed && !window.Node.IsDoomed)
            return window;

        m_pool.Remove(name);
        return null;
    }

    /// <summary>The kept window of that name, or else a new one from the template and the class that two members name.</summary>
    protected UIBaseInit? CreateUI(Enum name, Enum template, Enum windowClass)
    {
        if (GetUIFromPool(name.ToString()) is { } kept)
            return kept;
        if (UIBaseInit.CreateUI(template.ToString(), null) is not { } copy)
            return null;

        var type = Stage.Current.Settings.Components.Find(windowClass.ToString());
        if (type is null || copy.Add(type) is not UIBaseInit window)
        {
            copy.DestroyNow();
            return null;
        }

        SettleOrientation(copy);
        copy.SetParent(UIManager.Instance.UIRoot);
        m_pool[name.ToString()] = window;
        UILoadedEvent?.Invoke(copy);
        return window;
    }

    private static void SettleOrientation(Node window)
    {
        if (window.Has<IUIAuto>())
            return;

        if (window.Has<IUIVertical>())
            UIManager.Instance.SwitchVertical();
        else
            UIManager.Instance.SwitchHorizontal();
    }
}
