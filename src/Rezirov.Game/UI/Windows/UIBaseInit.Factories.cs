namespace Rezirov.Game.UI;

// Each factory gives the new object, laid out as its template says, or null when there is no such template.
public partial class UIBaseInit
{
    public const string UIPrefabPath = "Prefab/UIPrefab/";
    public const string UIItemPath = "Prefab/UIPrefab/UIItem/";
    public const string FXPrefabPath = "Prefab/FXPrefab/";
    public const string RigmoPrefab = "Prefab/RigmoPrefab/";
    public const string MonsterPath = "Prefab/RigmoPrefab/Monster/";

    /// <summary>Looks in the packaged resources first and in the content packages second.</summary>
    public static Node? CreateUI(string name, Node? parent, string path)
    {
        var template = Resources.Load<Template>(path + name)
            ?? LoadAssetBundleManager.InstanceOrNull?.Load<Template>($"{name}.prefab");
        if (template is null)
            Debuger.LogWarning($"Clone UI Is Null!! Name : {name}");
        return template?.Instantiate(parent);
    }

    public static Node? CreateUI(string name, Node? parent) => CreateUI(name, parent, UIPrefabPath);

    public static Node? CreateUI(string name) => CreateUI(name, UIManager.Instance.UIRoot);

    public static Node? CreateUI(UIStatusName name) => CreateUI(name.ToString());

    public static Node? CreateUI(UIPopupName name) => CreateUI(name.ToString());

    public static Node? CreateUIItem(string name, Node? parent) => CreateUI(name, parent, UIItemPath);

    /// <summary>Builds the item template that is named like the class, and adds the class to it.</summary>
    public static T? CreateUIItem<T>(Node? parent) where T : Component, new() => CreateUIItem(typeof(T).Name, parent)?.Add<T>();

    public static Node? CreateFX(string name, Node? parent) => CreateUI(name, parent, FXPrefabPath);

    /// <summary>Replaces whatever <paramref name="parent"/> holds.</summary>
    public static Node? CreateMonster(int monsterId, Node? parent)
    {
        parent?.ClearAllChild();
        return CreateUI($"{monsterId}", parent, MonsterPath);
    }

    public static Node? CreateRigmoPre(string name, Node? parent) => CreateUI(name, parent, RigmoPrefab);

    /// <summary>Builds a piece that lives under the UI root for the whole run, from the template named like its class.</summary>
    protected static T CreateOnRoot<T>() where T : Component, new() =>
        CreateUI(typeof(T).Name)?.Add<T>() ?? throw new InvalidOperationException($"The template {typeof(T).Name} is missing.");
}
