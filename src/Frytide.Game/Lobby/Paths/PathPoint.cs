namespace Frytide.Game.Lobby.Paths;

/// <summary>One way-point of a <see cref="PathMap"/>.</summary>
public sealed class PathPoint
{
    public const string StartTag = "StartPoint";
    public const string StandardTag = "StandardPoint";
    public const string PasserbyTag = "Passerby";
    public const string CarTag = "CarMovePoint";
    public const string PackageTag = "Package";
    public const string DoorTag = "Door";
    public const string RainGearTag = "RainGear";

    [SceneField]
    public int ID { get; set; }

    /// <summary>Relative to the map's object.</summary>
    [SceneField]
    public Vector2 Position { get; set; }

    [SceneField]
    public string Tag { get; set; } = "";

    [SceneField]
    public List<int> LinkedPointIndexs { get; set; } = [];

    public float SqrDistanceTo(PathPoint targetPoint) => Vector2.DistanceSquared(Position, targetPoint.Position);

    /// <summary>A tag "text,decoration id" makes this a dance floor once that decoration is owned.</summary>
    public bool CanDance() =>
        Tag.Split(',') is [_, var second, ..]
        && int.TryParse(second, System.Globalization.CultureInfo.InvariantCulture, out int id)
        && id > 0
        && DecorateProperty.Read(id) is { } decoration
        && PlayerManager.Inst.DBUpgradeMapObj?.Model.GetLevel(decoration.Key, autoCreate: true) > 0;
}
