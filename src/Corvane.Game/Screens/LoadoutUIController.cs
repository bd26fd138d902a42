using Corvane.Framework.Views;

namespace Corvane.Game.Screens;

/// <summary>The loadout screen's controller: the framework controller's steps, nothing of its own.</summary>
public sealed class LoadoutUIController : Controller;
