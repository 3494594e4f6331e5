namespace Frytide.Game.Kitchen.Scene.Items;

/// <summary>Stands a full crate around an ingredient's marker for as long as the marker shows an ingredient.</summary>
public sealed class IngredientCrate : Component
{
    private SpriteRenderer _ingredient = null!;
    private SceneObject _crate = null!;

    /// <summary>The back of the crate with the rest of the stock, drawn behind the ingredient.</summary>
    [SceneField]
    public Sprite? Heap { get; private set; }

    [SceneField]
    public Sprite? Front { get; private set; }

    /// <summary>Where the crate stands, from the marker.</summary>
    [SceneField]
    public Vector2 Foot { get; private set; }

    protected override void OnCreate()
    {
        _ingredient = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"{SceneObject} has no picture to crate.");
        _crate = new SceneObject("crate", SceneObject) { LocalPosition = new Vector3(Foot, 0), Active = false };
        AddPiece(Heap, -1);
        AddPiece(Front, 1);
    }

    protected override void OnLateUpdate() => _crate.Active = _ingredient is { Enabled: true, Sprite: not null };

    private void AddPiece(Sprite? sprite, int step) => _crate.AddComponent(new SpriteRenderer
    {
        Sprite = sprite,
        SortingLayer = _ingredient.SortingLayer,
        SortingOrder = _ingredient.SortingOrder + step,
    });
}
