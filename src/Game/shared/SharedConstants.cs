namespace TamberGames.Shared;

/// <summary>Paths of the project service and build symbols of the two packages.</summary>
public static class SharedConstants
{
    public const string QDL_SYMBOL = "QUADREL";
    public const string PX_SYMBOL = "PLEXA";

    /// <summary>
    /// Base address of the project service. The host is configuration (the framework settings'
    /// service host, copied into <see cref="SharedUtils.ServiceHost"/>), so this is read at run time.
    /// </summary>
    public static string CORE_URL => SharedUtils.ServiceHost.TrimEnd('/');

    public const string AUTH_USER = "/auth/validate/signature";
    public const string GET_PROJECT = "/qdl/project";
    public const string SYNC_PROJECT = "/qdl/project/sync";
    public const string SYNC_PROJECT_PLACEMENTS = "/qdl/project/placements/sync";
    public const string SYNC_PROJECT_FILE = "/qdl/file/upload";
    public const string ADD_REVIEW = "/review/add";
    public const string GET_ADS_CONFIG = "/px/configs";
}
