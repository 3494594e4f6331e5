namespace Frytide.Game.Character;

/// <summary>Points an attachment, rigid or bent, at a new picture in place. One that shows the picture already is left alone.</summary>
public static class AttachmentHelper
{
    public static Attachment? CreateAttachmentByTexture(Attachment? att, Sprite? texture, string texturePath)
    {
        return CreateAttachmentByAtlasRegion(att, texture, texturePath);
    }

    public static Attachment? CreateAttachmentByAtlasRegion(Attachment? template, Sprite? region, string path)
    {
        if (template == null || region == null)
        {
            return null;
        }

        if (template.Path != path)
        {
            template.Retarget(region, path);
        }

        return template;
    }
}
