namespace Frytide.Engine.Ui;

public abstract partial class UiObject
{
    /// <summary>A scale that is only drawn: a button that shrank for real would slip from under the pointer.</summary>
    internal virtual float FeedbackScale => 1;

    /// <summary>Whether all that it draws lies over what is below in the plain way, with no blend that reads what is there.</summary>
    internal virtual bool BlendsNormally => true;

    /// <summary>Draws the object alone, at its own size, into a transparent texture.</summary>
    public Texture RenderToTexture() =>
        Texture.Render(Math.Max(1, (int)MathF.Ceiling(Width)), Math.Max(1, (int)MathF.Ceiling(Height)), DrawContent);

    /// <summary>Draws the object where it belongs in its parent's space.</summary>
    internal void Draw(Painter painter)
    {
        float alpha = Math.Min(AlphaWithGroup, 1);
        // One faded out for now is looked at all the same by a painter that looks ahead, since it may well show soon.
        if (!IsShown || (alpha <= 0 && !painter.Foresees) || MaskedComponent is not null || Scale.X == 0 || Scale.Y == 0)
        {
            return;
        }

        painter.Save();
        painter.Transform(BoxToParent);
        if (FeedbackScale != 1)
        {
            painter.Transform(Matrix3x2.CreateScale(FeedbackScale, Size / 2));
        }

        painter.MultiplyAlpha(alpha);
        if (GreyWithGroup)
        {
            painter.Shift = ColorShift.Grey;
        }

        DrawContent(painter);
        painter.Restore();
    }

    /// <summary>
    /// Has workers make the pictures that its texts are drawn as while they grow or shrink, for a change of its scale that has just
    /// begun, so that its first frames need not make them all at once.
    /// </summary>
    internal virtual void MakeTextPicturesAhead()
    {
    }

    /// <summary>Draws in the object's own box.</summary>
    internal virtual void DrawContent(Painter painter)
    {
    }
}
