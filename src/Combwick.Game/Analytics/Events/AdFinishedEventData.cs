namespace Combwick;

/// <summary>An ad request and how it ended.</summary>
public readonly record struct AdFinishedEventData(AdHookParameters Params, bool Success);
