using Corvane.Framework.Views;

namespace Corvane.Game.Screens;

/// <summary>The weapon screen's controller; the view holds all its logic.</summary>
public sealed class WeaponUIController : Controller;
