namespace Engine.Behaviour;

public enum ParallelPolicy
{
    /// <summary>Fails as soon as a child fails; succeeds when every child succeeded.</summary>
    FirstFailure = 0,

    /// <summary>Succeeds as soon as a child succeeds; fails when every child failed.</summary>
    FirstSuccess = 1,

    /// <summary>Ends with the status of the first child that ends.</summary>
    FirstSuccessOrFailure = 2,
}
