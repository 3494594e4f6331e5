namespace Frytide.Game.Ui.Framework.Prompts;

/// <summary>The flight of spent gems from the title bar to the button that spent them.</summary>
internal static class GemPayment
{
    private static readonly Vector2 GemSize = new(80);
    private static readonly Vector2 OffsetInButton = new(50, 20);

    public static Task FlyTo(UiObject button) => FlyResChangedEffect.Play(ResType.gem, GemSize, button.Position + OffsetInButton);
}
