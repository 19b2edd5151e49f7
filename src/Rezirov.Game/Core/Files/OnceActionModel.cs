/*
 * Keeps a list of typed flags in memory and writes the whole list to its slot at each addition.
 */
namespace Rezirov.Game.Core;

/// <summary>One-off flags that are kept on this device.</summary>
public sealed class OnceActionModel
{
    /// <summary>
    /// A slot that yields no object starts as an empty list.
    /// </summary>
    private static readonly RunLocal<OnceActionModel> s_model =
        new(() => PersistentManager.LoadObj<OnceActionModel>(PersistentName.OnceActionData) ?? new OnceActionModel());

    public List<Model> OnceList = [];

    public static OnceActionModel GetModel() => s_model.Value;

    public static bool OnceTypeIsContain(OnceType type) => GetModel().OnceList.Exists(entry => entry.type == type);

    public static void SaveOnceType(OnceType type, int value)
    {
        // Added without a search, so repeated saves of one type leave several entries.
        GetModel().OnceList.Add(new Model { type = type, value = value });
        PersistentManager.SaveObj(PersistentName.OnceActionData, GetModel());
    }

    public sealed class Model
    {
        public OnceType type;
        public int value;
    }
}
