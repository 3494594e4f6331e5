/*
 * Update expects a call each frame: it gathers unscaled time, takes it off the bar once more than
 * a second has built up, then reports the new value and rewrites the label.
 */
namespace Frytide.Game.Ui.Hud.Helpers;

/// <summary>Counts a progress bar down in real time, in steps of about a second.</summary>
public sealed class Com_TimeBar(UiProgressBar progressBar)
{
    private float time;

    public event Action<double, UiProgressBar>? ValueChangedCallback;

    public UiProgressBar Bar { get; } = progressBar;

    public double Value { get => Bar.Value; set => Bar.Value = value; }

    public double Min { get => Bar.Min; set => Bar.Min = value; }

    public double Max { get => Bar.Max; set => Bar.Max = value; }

    public void Update()
    {
        if (Value <= 0)
        {
            Value = 0;
            Bar.GetChild("txt")?.Text = "0:00";
            return;
        }

        time += Time.UnscaledDelta;
        if (time > 1)
        {
            // Takes off the whole time gathered, not a flat second, so 1.02 seconds cost 1.02.
            Value -= time;
            ValueChangedCallback?.Invoke(Value, Bar);
            time = 0;
            Bar.GetChild("txt")?.Text = TimeUtils.ConvertNumberToTimeString(Value, @"m\:ss");
        }
    }
}
