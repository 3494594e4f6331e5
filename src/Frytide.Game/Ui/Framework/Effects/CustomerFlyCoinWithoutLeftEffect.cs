namespace Frytide.Game.Ui.Framework.Effects;

/// <summary>The payment of a customer who stays: only the label, which goes on in a pause.</summary>
public sealed class CustomerFlyCoinWithoutLeftEffect : PayLabelEffect
{
    private static readonly Vector2 LabelOffset = new(0, -5);

    public static CustomerFlyCoinWithoutLeftEffect Create(FlyLeftArgs args)
    {
        var effect = new CustomerFlyCoinWithoutLeftEffect();
        effect.Init(args._ui, null);
        effect.ShowLabel(args.leftInfo, args.disPosition + LabelOffset, Language.IsChinese() ? "cn" : "en", ignoresPause: true);
        return effect;
    }

    /// <summary>The payment and where to show it.</summary>
    public sealed class FlyLeftArgs : IUIParams
    {
        public UI_GamingUI? _ui;
        public required CustomerLeftInfo leftInfo;
        public Vector2 disPosition;
    }
}
