/*
 * Shows the chosen text as a button's title and lets the player pick another from a popup list.
 * The first click creates the dropdown, which is then kept; each opening fills its list anew from
 * Items, and a click while it is open closes it. A pick runs through Choose, which sets
 * SelectedIndex and so the title, then raises Changed.
 */
namespace Frytide.Engine.Ui;

/// <summary>A button that drops down a list of choices and shows the chosen one as its title.</summary>
public class UiComboBox : UiButton
{
    private const int MostVisibleItems = 8;

    private string? _dropdownUrl;
    private UiComponent? _dropdown;

    /// <summary>The texts of the choices.</summary>
    public string[] Items
    {
        get;
        set
        {
            field = value;
            // Keeps the index in range and renews the title from the new texts: with three items,
            // -1 becomes 0 and 5 becomes 2, while an empty array gives -1.
            SelectedIndex = Math.Min(Math.Max(SelectedIndex, 0), value.Length - 1);
        }
    } = [];

    /// <summary>What the choices stand for; optional.</summary>
    public string[] Values { get; set; } = [];

    /// <summary>Setting it does not raise <see cref="UiButton.Changed"/>; a choice by the player does.</summary>
    public int SelectedIndex
    {
        get;
        set
        {
            field = value;
            Text = Items.ElementAtOrDefault(value);
        }
    } = -1;

    public string? Value
    {
        get => Values.ElementAtOrDefault(SelectedIndex);
        // A value that is not found gives -1, which clears the title.
        set => SelectedIndex = Array.IndexOf(Values, value);
    }

    public override void Dispose()
    {
        // A closed dropdown has no parent, so disposing the children would not reach it.
        _dropdown?.Dispose();
        base.Dispose();
    }

    internal override bool Apply(UiAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "items":
                Items = Array.ConvertAll(attribute.Value.Split('|'), UiConfig.Translate);
                return true;
            case "dropdown":
                _dropdownUrl = attribute.AsItem(UiItemKind.Component).Url;
                return true;
            default:
                return base.Apply(attribute);
        }
    }

    private protected override void OnStageChanged()
    {
        base.OnStageChanged();
        _dropdown?.RemoveFromParent();
    }

    private protected override void OnClick()
    {
        base.OnClick();
        if (_dropdown?.Parent is not null)
        {
            UiStage.HidePopup();
            return;
        }

        _dropdown ??= _dropdownUrl is null ? null : UiPackage.Create(_dropdownUrl);
        if (_dropdown?.GetChild<UiList>("list") is not { } list)
        {
            ErrorSink.Report($"{this} needs a dropdown with a list named 'list'.");
            return;
        }

        // Taken before any resizing, so that the room around the list stays the same.
        Vector2 margin = _dropdown.Size - list.Size;
        _dropdown.Width = Width;
        list.ItemRenderer = (index, item) => item.Text = Items[index];
        list.ItemCount = Items.Length;
        list.SelectedIndex = SelectedIndex;
        list.ItemClicked.Set(() => Choose(list.SelectedIndex));
        float height = list.MeasureItems(MostVisibleItems).Y;
        _dropdown.Height = height + margin.Y;
        // Set after the dropdown's height, since that change can resize the list too.
        list.Height = height;
        UiStage.ShowPopup(_dropdown, this);
    }

    private void Choose(int index)
    {
        UiStage.HidePopup();
        // The setter raises nothing, so Changed follows here, even when the same item is picked
        // again.
        SelectedIndex = index;
        Raise(nameof(Changed));
    }
}
