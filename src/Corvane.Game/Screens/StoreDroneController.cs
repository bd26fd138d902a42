using Corvane.Framework.Views;

namespace Corvane.Game.Screens;

/// <summary>The drone store's controller: every hook forwards to the base.</summary>
public sealed class StoreDroneController : Controller;
