/*
 * Holds four immutable RGBA tints and picks one by a control's selection state.
 */
using System.Numerics;

namespace Corvane.Engine.UI.Controls;

/// <summary>Tints a control's graphic takes in each state, multiplied into its own colour.</summary>
public readonly record struct ColorBlock(Vector4 Normal, Vector4 Highlighted, Vector4 Pressed, Vector4 Disabled)
{
    /// <summary>
    /// White leaves the graphic's colour unchanged; Disabled darkens like Pressed but also halves
    /// alpha, so 0.8 becomes 0.4.
    /// </summary>
    public static ColorBlock Default { get; } =
        new(
            Vector4.One,
            new Vector4(0.96f, 0.96f, 0.96f, 1),
            new Vector4(0.78f, 0.78f, 0.78f, 1),
            new Vector4(0.78f, 0.78f, 0.78f, 0.5f)
        );

    /// <summary>
    /// Any state without its own arm falls back to Normal, so no value throws.
    /// </summary>
    public Vector4 For(SelectionState state) =>
        state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        };
}
