namespace Fruitfall.Ads;

/// <summary>Ranks one network for one ad kind: lower orders are asked first; networks without a record rank 0.</summary>
public sealed record AdServiceOrder(Type ServiceType, AdType AdType, int Order);
