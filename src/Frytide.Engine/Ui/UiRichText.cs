namespace Frytide.Engine.Ui;

/// <summary>A text field whose links can be clicked and whose inline pictures can be found.</summary>
public class UiRichText : UiText
{
    public UiRichText()
    {
    }

    internal UiRichText(UiNode node)
        : base(node)
    {
    }

    /// <summary>Its data is the link's address.</summary>
    public UiSignal LinkClicked => Signal(nameof(LinkClicked));

    public int ImageCount => Layout.Boxes.Count;

    /// <summary>Where an inline picture lies, from the field's top left corner.</summary>
    public Rect GetImageRect(int index) => Layout.Boxes[index].Rect;

    private protected override void OnPointerEvent(string name, UiEventArgs args)
    {
        if (name == nameof(Clicked) && Layout.TagAt(ScreenToLocal(args.ScreenPosition) + LocalOrigin) is string link)
        {
            Raise(nameof(LinkClicked), link);
        }
    }
}
