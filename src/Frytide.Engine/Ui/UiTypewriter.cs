namespace Frytide.Engine.Ui;

/// <summary>Reveals a text field's characters one at a time, at the pace of whoever calls it.</summary>
public sealed class UiTypewriter(UiText target)
{
    public bool IsTyping { get; private set; }

    /// <summary>Hides the whole text. The layout stays as it is, so that words do not jump as they appear.</summary>
    public void Start()
    {
        target.VisibleCharacters = 0;
        IsTyping = true;
    }

    /// <summary>Shows one more character; false once all are shown.</summary>
    public bool Print()
    {
        if (IsTyping && ++target.VisibleCharacters >= target.Layout.Length)
        {
            PrintAll();
        }

        return IsTyping;
    }

    public void PrintAll()
    {
        target.VisibleCharacters = int.MaxValue;
        IsTyping = false;
    }

    /// <summary>Stops typing and leaves the whole text shown.</summary>
    public void Cancel() => PrintAll();
}
