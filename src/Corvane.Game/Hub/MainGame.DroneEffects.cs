using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Game.Actors.Drones;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>The animated effect of a drone picture over its icon; none for an empty record or one without the effect.</summary>
    public static SceneObject? CreateNormalDrone2DEffect(DroneImageCFStruct droneImageCFStruct, Transform icon) =>
        CreateDrone2DEffect(droneImageCFStruct, icon, droneImageCFStruct.Effect, droneImageCFStruct.SiblingIndex);

    /// <summary>As <see cref="CreateNormalDrone2DEffect"/> with the awakened effect.</summary>
    public static SceneObject? CreateAwakenDrone2DEffect(DroneImageCFStruct droneImageCFStruct, Transform icon) =>
        CreateDrone2DEffect(
            droneImageCFStruct,
            icon,
            droneImageCFStruct.AwakenEffect,
            droneImageCFStruct.SiblingAwakenIndex
        );

    static SceneObject? CreateDrone2DEffect(
        DroneImageCFStruct record,
        Transform icon,
        SceneObject? template,
        int sibling
    )
    {
        if (record == default || template is null)
            return null;
        var iconObject = icon.SceneObject;
        var effect = iconObject.World.Instantiate(template, icon.Parent);
        var iconRect = RectTransform.Of(iconObject);
        // The effect is authored for the sprite's own size; it is fitted into the icon by the tighter axis.
        float scale = 1f;
        if (record.Image is { } sprite && sprite.PixelRect.Width > 0 && sprite.PixelRect.Height > 0)
            scale = MathF.Min(
                iconRect.Rect.Width / sprite.PixelRect.Width,
                iconRect.Rect.Height / sprite.PixelRect.Height
            );
        var t = effect.Transform;
        t.LocalScale = icon.LocalScale * scale;
        t.LocalPosition = icon.LocalPosition;
        t.SetSiblingIndex(icon.GetSiblingIndex() + sibling);
        if (iconRect.Pivot.Y != 0)
        {
            var rect = RectTransform.Of(effect);
            rect.AnchoredPosition -= new Vector2(0, iconRect.Rect.Height / 2);
        }
        return effect;
    }
}
