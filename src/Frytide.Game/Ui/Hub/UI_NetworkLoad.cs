namespace Frytide.Game.Ui.Hub;

/// <summary>Blocks the screen while something outside is awaited, and can give up after a while.</summary>
[UIWidget(Depth = UIDeepEnum.Max, Pool = true, IgnoreBack = true)]
public sealed class UI_NetworkLoad : UIBase<View_NetworkLoad>
{
    private TaskCompletionSource<bool>? tcs;
    private float TimeOut;
    private float CurTime;

    /// <param name="source">Gets false when the time is up. Otherwise the caller closes the overlay.</param>
    public void Init(TaskCompletionSource<bool>? source, Func<bool>? condition = null) => tcs = source;

    /// <summary>Call it after opening, which resets it. Zero waits for ever.</summary>
    public void SetTimeOut(float seconds) => TimeOut = seconds;

    protected override void OnInit(IUIParams? p)
    {
        base.OnInit(p);
        View.Center();
    }

    protected override void OnEnable(IUIParams? p, bool refresh)
    {
        base.OnEnable(p, refresh);
        TimeOut = CurTime = 0;
        Log.Info("Create Network");
    }

    protected override void OnDisable(bool refresh)
    {
        base.OnDisable(refresh);
        TimeOut = CurTime = 0;
        Log.Info("Destroy Network");
    }

    protected override void Update()
    {
        base.Update();
        if (TimeOut > 0 && (CurTime += Time.UnscaledDelta) >= TimeOut)
        {
            // Closing comes first, as the waiter may open the overlay again for another try.
            CloseMySelf();
            tcs?.TrySetResult(false);
        }
    }
}
