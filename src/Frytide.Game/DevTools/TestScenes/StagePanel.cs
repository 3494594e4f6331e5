namespace Frytide.Game.DevTools.TestScenes;

/// <summary>Keeps a UI component on the stage for as long as its object lives, for test scenes that have no screen class.</summary>
public sealed class StagePanel : Component
{
    [SceneField]
    public string Url { get; set; } = "";

    public UiComponent View { get; private set; } = null!;

    /// <summary>Adds a button for each public method without parameters that the target's class declares.</summary>
    public void AddButtons(Component target)
    {
        var list = View.GetChild<UiList>("buttons")!;
        var methods = target.GetType().GetMethods().Where(method => method.DeclaringType == target.GetType() && !method.IsSpecialName);
        foreach (var method in methods.Where(method => method.GetParameters().Length == 0))
        {
            var button = list.AddItemFromPool();
            button.Name = button.Text = method.Name;
            button.Clicked.Set(method.CreateDelegate<Action>(target));
        }
    }

    protected override void OnCreate()
    {
        View = (UiComponent)UiPackage.Create(Url)!;
        UiStage.Root.AddChild(View);
    }

    protected override void OnDestroy() => View.Dispose();
}
