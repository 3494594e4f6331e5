namespace Frytide.Game.Kitchen.Scene.Machines;

/// <summary>The food that a machine is making or has made. Its sprite views stay empty while the overlay draws the food.</summary>
public sealed class FoodViewInfo
{
    public itemViewInfo? food { get; set; }

    public itemViewInfo? Plate { get; set; }

    public itemViewInfo? numView { get; set; }

    public itemViewInfo? freshView { get; set; }

    public int Count { get; set; }

    public string? key { get; set; }

    /// <summary>Once the food has burnt, the dish that it was.</summary>
    public FoodProperty? BurntDish { get; set; }

    public void OnDestroy()
    {
        food?.view?.Destroy();
        Plate?.view?.Destroy();
        numView?.view?.Destroy();
        food = Plate = numView = null;
    }
}

/// <summary>One sprite that shows an item on a machine.</summary>
public sealed class itemViewInfo
{
    public itemViewInfo()
    {
    }

    public itemViewInfo(SceneObject view, SpriteRenderer renderer, Vector3 oldScale, ReachableItem item)
        : this(view, renderer, oldScale, isFresh: false) => this.item = item;

    public itemViewInfo(SceneObject view, SpriteRenderer renderer, Vector3 oldScale, bool isFresh) =>
        (this.view, spriteRenderer, oldlocalScale, this.isFresh) = (view, renderer, oldScale, isFresh);

    public SceneObject? view { get; set; }

    public List<ViewTweener> tweeners { get; } = [];

    public Vector3 oldlocalScale { get; set; }

    public bool isFresh { get; set; }

    public ReachableItem? item { get; set; }

    public SpriteRenderer? spriteRenderer { get; set; }
}

/// <summary>A running tween, with a tag that tells it from the others of its view.</summary>
public sealed record ViewTweener(Tween tweener, int tweenerId);

/// <summary>Where an effect stands on a machine.</summary>
public sealed record EffectViewInfo(int mSortLayerId, Vector3 mViewPos, Vector3 mLocalScale);

/// <summary>The register of a machine's named effects. No machine has any, so none is ever made.</summary>
public sealed class CookwareEffectView
{
    public Dictionary<string, EffectViewInfo> mDBEffectMap { get; private set; } = [];

    public Vector3 mGlobleLocalEulerAngles { get; set; }

    public static CookwareEffectView Create() => new();

    public bool Init()
    {
        mDBEffectMap = [];
        return true;
    }

    public void DestroyAllEffect() => mDBEffectMap.Clear();

    public void DestroyEffect(string eftName) { }

    public SceneObject? CreateEft(string eftName, int sortLayerId, bool autoHide, int playIndex, Vector3 at, Vector3 scale, Action? done) =>
        null;

    public SceneObject? GetEffect(string eftName) => null;

    public void SetEffectVisible(string eftName, bool vis) { }
}
