using _Wickerby.Data.Id;

namespace Signal;

/// <summary>Fired by: a meta tutorial, when it is completed.</summary>
public sealed record TutorialComplete(MetaTutorialId metaTutorialId);
