namespace Corvane.Game.Shell.Hints;

/// <summary>The frame of a gun-evolution hint; what it shows is authored on the panel.</summary>
public class GunEvolHint : HintPopup { }
