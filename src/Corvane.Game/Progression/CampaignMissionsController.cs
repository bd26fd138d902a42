using Corvane.Framework.Views;

namespace Corvane.Game.Progression;

/// <summary>The campaign map's controller: the framework controller's steps, nothing of its own.</summary>
public sealed class CampaignMissionsController : Controller;
