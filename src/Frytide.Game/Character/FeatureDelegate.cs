namespace Frytide.Game.Character;

/// <summary>What the face page asks of the dress-up screen.</summary>
public interface FeatureDelegate
{
    IResLoader ViewResLoader { get; }

    void ChangeFeature(string? featureType, string? key);

    void ChangeColor(string featureType, QFColor color);
}
