/*
 * Shows one book's level text in a selected and an unselected look, switched by a toggle. The
 * toggle drives only the look; the click handler set in Init is what asks the list to load the
 * book.
 */
namespace Rezirov.Game.Shell;

/// <summary>A book's tab above the lesson list.</summary>
public sealed class UIMainInterfaceBookSelectItem : UIBaseInitItem
{
    public ConfigBookModel Model { get; private set; } = new();

    private Toggle ItemToggle => Node.Require<Toggle>();

    public void Init(UIMainInterface list, ConfigBookModel model)
    {
        Model = model;
        Child<Label>("SelectedText").Text = model.level;
        Child<Label>("UnSelectedText").Text = model.level;
        Child("ImageCommingSoon").Active = !model.active;
        // A book that is not active can neither be toggled nor loaded, as its click handler is
        // null too.
        ItemToggle.Interactable = model.active;
        OnToggle(ItemToggle.IsOn);
        CanvasEventListener.Get(this).onPointerClick = model.active ? _ => list.SeletBook(model) : null;
    }

    /// <summary>Switches the tab on if it is that book's.</summary>
    public void InitSeletButton(string bookId)
    {
        // Only ever switches on; turning the previous tab off is left to the toggle group joined
        // in OnWake.
        if (Model.id == bookId)
            ItemToggle.IsOn = true;
    }

    protected override void OnWake()
    {
        ItemToggle.Group = Node.GetInParents<ToggleGroup>();
        ItemToggle.ValueChanged += OnToggle;
    }

    private void OnToggle(bool isOn)
    {
        Child("Selected").Active = isOn;
        Child("UnSelected").Active = !isOn;
    }
}
