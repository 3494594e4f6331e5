namespace Frytide.Game.Ui.Level;

/// <summary>Puts a chef with the heroine's skeleton into a holder of a screen.</summary>
public static class PanelCharacter
{
    private const float HeroineScale = 90;

    /// <summary>The holder's chef, who is made on first use, facing right; null if the skeleton is missing.</summary>
    public static DiyCharacter? In(UiShape holder, float scale, IResLoader loader)
    {
        if (holder.Held?.GetComponent<DiyCharacter>() is { } hosted)
        {
            return hosted;
        }

        if (loader.LoadAsset<SkeletonAsset>(CharConfig.MAIN_SKE_PATH) is not { } asset)
        {
            return null;
        }

        var figure = SkeletonView.Create(asset).SceneObject;
        figure.AddComponent<SkeletonPlayer>();
        var character = figure.AddComponent<DiyCharacter>();
        character.ResLoader = loader;
        holder.Hold(figure);
        figure.LocalScale = new Vector3(-scale, scale, 1);
        return character;
    }

    /// <summary>Shows the heroine as she is dressed now. She stays hidden until her clothes have arrived.</summary>
    public static async Task PlayHeroine(View_charPanel panel, string name, string animation)
    {
        var isNew = panel.charPoint.Held is null;
        if (In(panel.charPoint, HeroineScale, QFResManager.Inst.GlobalResLoader) is not { } heroine)
        {
            return;
        }

        heroine.SceneObject.Name = name;
        heroine.PlayAction(animation);
        panel.Visible = !isNew;
        await heroine.Refresh();
        panel.Visible = true;
    }

    /// <summary>Dresses the chef of a stand, with its spinner turning meanwhile; null if that fails.</summary>
    public static async Task<DiyCharacter?> Dress(View_Role role, CharacterAppearance look, float scale, IResLoader loader)
    {
        role.loading.Visible = true;
        role.holder.Visible = false;
        var isNew = role.holder.Held is null;
        if (In(role.holder, scale, QFResManager.Inst.GlobalResLoader) is not { } character)
        {
            return null;
        }

        character.ResLoader = loader;
        character.Appearance = look;
        if (!await character.Refresh(force: isNew))
        {
            return null;
        }

        role.loading.Visible = false;
        role.holder.Visible = true;
        return character;
    }
}
