namespace Jellyfall.Platform.Services.Adverts;

/// <summary>What the service says a watched video earned; the game draws its own gift.</summary>
public sealed record AdReward(double Amount, string Type);
