namespace Hanmo.Platform;

/// <summary>What a load asks the promo service for. The game sets no options: a fresh one per load.</summary>
public sealed class PromoRequest;
