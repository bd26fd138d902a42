using Corvane.Framework.Views;

namespace Corvane.Game.Shop;

/// <summary>The drone offer's controller; it adds nothing to the framework's.</summary>
public sealed class DroneOfferController : Controller;
