namespace Corvane.Game.Online.Rest;

/// <summary>An answer of the leaderboard server; the error text and HTTP code come first.</summary>
public sealed class AddRatingResponseData : RestResponseData { }
