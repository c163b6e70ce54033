/*
 * Tests how QDL_PackagesManager builds paths and which deletions it refuses, using a throwaway
 * project in the temp folder. The constructor creates the project with an Assets folder and points
 * the static DataFolder at it; Dispose deletes the whole tree. A last test covers the store hook
 * of the demo component.
 */
namespace Game.Tests.Framework;

public class PackagesManagerTests : GameTest
{
    /// <summary>
    /// The GUID keeps runs apart, whether parallel or left over from an abort.
    /// </summary>
    readonly string _project = Path.Combine(Path.GetTempPath(), "packages-test-" + Guid.NewGuid().ToString("N"));

    public PackagesManagerTests()
    {
        Directory.CreateDirectory(Path.Combine(_project, "Assets"));
        QDL_PackagesManager.DataFolder = Path.Combine(_project, "Assets");
    }

    public override void Dispose()
    {
        Directory.Delete(_project, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The step up stays in the text as "/Assets/../" and is not resolved, and separators are
    /// forward slashes.
    /// </summary>
    string Project => _project.Replace('\\', '/') + "/Assets/../";

    [Fact]
    public void The_project_path_is_the_data_folder_followed_by_a_step_up()
    {
        Assert.Equal(Project, QDL_PackagesManager.GetProjectPath());
        // A trailing slash on the data folder must not end up doubled.
        QDL_PackagesManager.DataFolder = Path.Combine(_project, "Assets") + "/";
        Assert.Equal(Project, QDL_PackagesManager.GetProjectPath());
    }

    /// <summary>
    /// Leading slashes are dropped before the check, so "//Assets/Plugins/Kit" passes while "/"
    /// leaves nothing and gives null.
    /// </summary>
    [Theory]
    [InlineData("Assets/Plugins/Kit", "Assets/Plugins/Kit")]
    [InlineData("//Assets/Plugins/Kit", "Assets/Plugins/Kit")]
    [InlineData("Packages/Kit", null)]
    [InlineData("/", null)]
    [InlineData(null, null)]
    public void Only_paths_under_assets_are_made_absolute(string? relative, string? rest)
        => Assert.Equal(rest is null ? null : Path.Combine(Project, rest), QDL_PackagesManager.GetAbsolutePath(relative));

    [Fact]
    public void A_file_inside_the_project_is_deleted()
    {
        string file = Path.Combine(_project, "Assets", "old.txt");
        File.WriteAllText(file, "x");
        QDL_PackagesManager.DeleteFile(QDL_PackagesManager.GetAbsolutePath("Assets/old.txt"));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void Nothing_outside_the_project_is_deleted()
    {
        string name = "outside-" + Guid.NewGuid().ToString("N") + ".txt";
        string outside = Path.Combine(Path.GetDirectoryName(_project)!, name);
        File.WriteAllText(outside, "keep");
        try
        {
            // Begins with Assets, so GetAbsolutePath accepts it, but the steps up lead to the
            // project's parent folder. The refusal therefore has to come from DeleteFile.
            QDL_PackagesManager.DeleteFile(QDL_PackagesManager.GetAbsolutePath("Assets/../../" + name));
            QDL_PackagesManager.DeleteFile(outside);
            Assert.True(File.Exists(outside));
            Assert.Equal(2, Lines(LogLevel.Error).Count(l => l.Contains("lies outside the project folder")));
        }
        finally
        {
            // The file lies beside the project folder, where Dispose would not remove it.
            File.Delete(outside);
        }
    }

    [Fact]
    public void The_project_folder_itself_is_not_a_file_to_delete()
    {
        QDL_PackagesManager.DeleteFile(_project);
        Assert.True(Directory.Exists(_project));
    }

    [Fact]
    public void The_store_hook_without_a_store_warns()
    {
        new GameObject("Demo").AddComponent<QDL_Demo>().OpenStore();
        Assert.Contains("StoreManager Instace not found !", Lines(LogLevel.Warning));
    }
}
