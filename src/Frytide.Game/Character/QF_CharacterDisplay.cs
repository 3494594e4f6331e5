using BlendMode = Frytide.Game.Foundation.Objects.ChangeColorComponent.BlendMode;

namespace Frytide.Game.Character;

/// <summary>Gives a kitchen character one of the fixed skin tones.</summary>
public static class QF_CharacterDisplay
{
    private static readonly string[] SkinParts = ["_FaceStart", "_EyeStart"];

    public enum Color
    {
        Black,
        White,
        Yello,
        Brown,
    }

    public static void ChangeSkinColor(this CharacterDisplay display, Color color)
    {
        switch (color)
        {
            case Color.White:
                display.SetSkin("white");
                Array.ForEach(SkinParts, part => display.ChangeColor(0, 0, 0, BlendMode.Normal, part));
                break;
            case Color.Black:
                display.SetSkin("black");
                Array.ForEach(SkinParts, part => display.ChangeColor(-17, -2.4f, -47.5f, BlendMode.Multiple, part));
                break;
            case Color.Yello or Color.Brown:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(color), color, null);
        }
    }
}
