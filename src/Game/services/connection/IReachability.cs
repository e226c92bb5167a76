namespace Framework.Modules.Connection;

/// <summary>Whether the network can be reached now; the connectivity checker asks once per poll.</summary>
public interface IReachability
{
    /// <summary>Completes with true when the network is reachable by any means. Never fails: a failure is false.</summary>
    Task<bool> IsReachableAsync();
}
