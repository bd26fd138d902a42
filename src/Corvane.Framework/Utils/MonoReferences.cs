/*
 * Resolves string keys to scene objects and pushes batches of keyed overrides onto them. Both the
 * typed lookup and ApplyConfig go through the linear scan in GetReference, so the order of Targets
 * decides which of two equal keys wins. ApplyConfig then writes only the values whose flag is set
 * and, colour aside, only where the entry's ReferenceType matches. An unknown key or a target that
 * fails its truth test is skipped silently.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.UI;
using Corvane.Engine.UI.Controls;

namespace Corvane.Framework.Utils;

/// <summary>A keyed list of a screen's scene objects, with keyed overrides applied in one call.</summary>
public sealed class MonoReferences : Behaviour
{
    public enum ReferenceType
    {
        Image = 0,
        Text = 1,
        Script = 2,
        Button = 3,
        SceneObject = 4,
        Count = 5,
    }

    /// <summary>
    /// Flags combine in one config: Sprite and Color together are 1 + 2 = 3, and set both on an
    /// Image entry.
    /// </summary>
    [Flags]
    public enum ConfigDataType
    {
        Nothing = 0,
        Sprite = 1,
        Color = 2,
        String = 4,
        Interactable = 8,
        Bool = 16,
    }

    /// <summary>
    /// One keyed target. A copy of the list's object points at the copy's own targets: a cell copied from a
    /// template fills its own picture and text, not the template's.
    /// </summary>
    public sealed class Reference : ICopyable
    {
        public string Key = "";
        public ReferenceType Type;
        public SceneObject? Target;

        public object CopyWith(ICopyMap map) =>
            new Reference
            {
                Key = Key,
                Type = Type,
                Target = map.Map(Target),
            };
    }

    public sealed class MonoConfig
    {
        public string Key = "";
        public ConfigDataType Type;
        public Sprite? Sprite;
        public Vector4 Color;
        public string String = "";
        /// <summary>
        /// Read for both the Interactable and the Bool flag; the entry's type, Button or
        /// SceneObject, decides which applies.
        /// </summary>
        public bool Bool;
    }

    public Reference[] Targets = [];

    /// <summary>The target of the first entry with exactly this key; null for an empty or blank key.</summary>
    public SceneObject? GetReferenceSceneObject(string? key) => GetReference(key)?.Target;

    public Reference? GetReference(string? key)
    {
        if (string.IsNullOrWhiteSpace(key) || Targets is null)
            return null;
        foreach (var reference in Targets)
            if (reference is not null && string.Equals(reference.Key, key, StringComparison.Ordinal))
                return reference;
        return null;
    }

    /// <summary>
    /// The entry's Type is not consulted: the result depends only on which components the target
    /// has.
    /// </summary>
    public T? GetReference<T>(string? key)
        where T : class
    {
        var target = GetReference(key)?.Target;
        return target ? target!.GetComponent<T>() : null;
    }

    /// <summary>
    /// Runs in array order, so a later config for the same key overwrites the values an earlier one
    /// set.
    /// </summary>
    public void ApplyConfig(MonoConfig[]? configs)
    {
        if (configs is null)
            return;
        foreach (var config in configs)
        {
            if (config is null || GetReference(config.Key) is not { } entry)
                continue;
            var target = entry.Target;
            bool exists = target;
            var type = config.Type;
            // A null Sprite is still written when its flag is set.
            if (type.HasFlag(ConfigDataType.Sprite) && entry.Type == ReferenceType.Image && exists)
                if (target!.GetComponent<Image>() is { } image)
                    image.Sprite = config.Sprite;
            // No entry type is required here, so a Text or Button entry is tinted too if its
            // object has a Graphic.
            if (type.HasFlag(ConfigDataType.Color) && exists)
                if (target!.GetComponent<Graphic>() is { } graphic)
                    graphic.Color = config.Color;
            if (type.HasFlag(ConfigDataType.String) && entry.Type == ReferenceType.Text && exists)
                if (target!.GetComponent<Text>() is { } text)
                    text.Value = config.String;
            if (type.HasFlag(ConfigDataType.Interactable) && entry.Type == ReferenceType.Button && exists)
                if (target!.GetComponent<Button>() is { } button)
                    button.Interactable = config.Bool;
            if (type.HasFlag(ConfigDataType.Bool) && entry.Type == ReferenceType.SceneObject && exists)
                target!.SetActive(config.Bool);
        }
    }
}
