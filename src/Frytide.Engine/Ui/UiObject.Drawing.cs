using System.Runtime.CompilerServices;

namespace Frytide.Engine.Ui;

public abstract partial class UiObject
{
    // Ten seconds of frames: a picture whose worker failed would never be ready, and past this the first draw makes it.
    private const int MostFramesToMakePicturesIn = 600;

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
        if (IsShown)
        {
            DrawPlaced(painter);
        }
    }

    /// <summary>
    /// For a painter that looks ahead: goes over the object where it belongs if a controller's page hides it for now, as though it
    /// showed, such as the tick of a check box that is not ticked; nothing else.
    /// </summary>
    internal void ForeseeIfHiddenByAPage(Painter painter)
    {
        if (painter.Foresees && Visible && _hidingConditions > 0 && (Group?.IsShown ?? true))
        {
            DrawPlaced(painter);
        }
    }

    // Compiled at its first call, as the component scheduler's loop is: every object of the UI passes through it in every frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DrawPlaced(Painter painter)
    {
        float alpha = Math.Min(AlphaWithGroup, 1);
        // One faded out for now is looked at all the same by a painter that looks ahead, since it may well show soon.
        if ((alpha <= 0 && !painter.Foresees) || MaskedComponent is not null || Scale.X == 0 || Scale.Y == 0)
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
    /// Has workers make the pictures that the object draws, shown or not, at the scale at which it would draw them where it stands,
    /// and ends once all are made: for something about to come up by itself in plain sight, such as a button whose offer has just
    /// arrived, whose first frame would otherwise make them on the spot. Main thread only.
    /// </summary>
    public async Task MakePicturesReady()
    {
        for (int frame = 0;
             frame < MostFramesToMakePicturesIn && !IsDisposed && !FrameDrawing.ForeseeInto(Screen.Width, Screen.Height, DrawWhereItStands);
             frame++)
        {
            await Wait.NextFrame();
        }
    }

    private void DrawWhereItStands(Painter painter)
    {
        // As a frame draws the stage, fewer pixels included where the screen draws fewer.
        float scale = UiStage.Scale * MathF.Min(Screen.RenderScale, 1);
        painter.Scale(scale, scale);
        painter.Transform(BoxToRoot);
        DrawContent(painter);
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
