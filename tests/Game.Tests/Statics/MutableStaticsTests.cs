/*
 * Scans four assemblies by reflection for static fields that can change, and compares their names
 * with the Allowed table in both directions. MutableStatics yields each field as its type's full
 * name plus the member name, using IsMutableCollection to judge read-only fields and MemberName to
 * tidy property names. A field missing from the table fails the test, and so does an entry that
 * matches no field. Adding, renaming or removing a mutable static therefore means changing the
 * table as well.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Content;
using Kits.Tweening;
using TamberGames.Shared;

namespace Game.Tests.Statics;

/// <summary>
/// State kept in statics outlives the world a test or a run made it in. Every mutable static
/// of the engine, the kits, the game and its content is listed here: either it registers a
/// reset that every new world runs, or it says why it may be shared by every world.
/// </summary>
public class MutableStaticsTests
{
    /// <summary>
    /// An entry with this reason needs a reset registered with StaticReset. The three reasons below
    /// are for values that do not depend on the world that first asked for them.
    /// </summary>
    const string Reset = "reset by every new world";
    const string Registry = "content registered once per process, the same for every world";
    const string Cache = "a cache of values derived from code or the machine, the same for every world";
    const string CommandLine = "read once from the command line of the process";

    /// <summary>
    /// Keys are the type's full name, a dot and the member name; types outside a namespace stand
    /// without a prefix, and generic ones carry their arity, as in "Singleton`1.instance". A key
    /// ending in ".*" covers every static of that type. The test compares only the keys, and the
    /// reason is there for the reader, so it has to be kept true by hand.
    /// </summary>
    static readonly Dictionary<string, string> Allowed = new()
    {
        ["Engine.World._current"] = "the running world itself; a new host replaces it",
        ["Engine.Log._sinks"] = "log sinks of the process; a capture adds and removes its own",
        ["Engine.StaticReset.Resets"] = "the resets themselves",
        ["Engine.EngineObject._nextId"] = "ids stay unique across worlds; only compared, never stored",
        ["Engine.HookDetector.Cache"] = Cache,
        ["Engine.MethodCache.NoArg"] = Cache,
        ["Engine.MethodCache.Any"] = Cache,
        ["Engine.PrimitiveMesh.Shared"] = "shared read-only meshes, built on first use",
        ["Engine.ResourceRegistry.Factories"] = Registry,
        ["Engine.SceneRegistry.Builders"] = Registry,
        ["Engine.SceneRegistry.Order"] = Registry,
        ["Engine.UiFactory.Style"] = Reset,
        ["Engine.FfmpegPrograms.Located"] = Reset,
        ["Engine.FfmpegPrograms.Reported"] = Reset,
        ["Engine.VideoPlayer.DefaultFfmpegPath"] = Reset,
        ["Engine.VideoProcess.Running"] = "decoder processes of the process, ended when it exits",

        ["Kits.Tweening.Tween.DefaultEase"] = Reset,
        ["Kits.Tweening.TweenManager._current"] = Reset,
        ["Kits.NativeServices.NativeKit._world"] = Reset,
        ["Kits.NativeServices.NativeKit._alerts"] = Reset,
        ["Kits.NativeServices.NativeKit._shareSheet"] = Reset,
        ["Kits.NativeServices.NativeKit._storeReview"] = Reset,
        ["Kits.NativeServices.NativeKit._notifications"] = Reset,
        ["Kits.LevelPlay.LevelPlay.OnInitSuccess"] = Reset,
        ["Kits.LevelPlay.LevelPlay.OnInitFailed"] = Reset,
        ["Kits.LevelPlay.LevelPlay.OnImpressionDataReady"] = Reset,
        ["Kits.GameAnalytics.GameAnalyticsSettings._instance"] = Reset,
        ["Kits.Consent.ConsentPlatform.Loaded"] = Reset,
        ["Kits.Consent.ConsentPlatform.Failed"] = Reset,
        ["Kits.Consent.ConsentPlatform.AdditionalConsentReceived"] = Reset,
        ["Kits.Consent.ConsentPlatform.CcpaConsentReceived"] = Reset,
        ["Kits.Consent.ConsentPlatform.IabVendorConsentReceived"] = Reset,
        ["Kits.Consent.ConsentPlatform.NonIabVendorConsentReceived"] = Reset,
        ["Kits.Common.AdKitCommandLine.Overrides"] = CommandLine,
        ["Kits.Common.AdKitFaults._current"] = Reset,
        ["Kits.Common.KitCanvas._layers"] = Reset,
        ["Kits.Common.KitCanvas._views"] = Reset,
        ["Kits.Common.KitModals.Closed"] = Reset,
        ["Kits.Common.KitScheduler._runner"] = Reset,
        ["Kits.AdMob.AppStateEventNotifier._listeners"] = Reset,
        ["Kits.AdMob.AppStateWatcher._instance"] = Reset,
        ["Kits.AdMob.MobileAds._raiseOnMainThread"] = Reset,
        ["Kits.HudNavigation.MapElementRegistry.Live"] = Reset,
        ["Kits.HudNavigation.NavigationManager._instance"] = Reset,
        ["Kits.Vehicles.VehicleKit.ControllerType"] = Reset,
        ["Kits.Vehicles.EnterExitManager._instance"] = Reset,
        ["Kits.TouchControls.TouchControlRegistry.Controls"] = Reset,

        ["Controller.instance"] = Reset,
        ["GameManager._instance"] = Reset,
        ["HUDBehaviour.instance"] = Reset,
        ["NotificationSystem._canvas"] = Reset,
        ["QDLSettings._instance"] = Reset,
        ["QDLSettings._warnedMissingInfo"] = Reset,
        ["QDL_PackagesManager.DataFolder"] = Reset,
        ["QDL_SaveSystem.WriteContent"] = Reset,
        ["RateSystem.OnGoodRating"] = Reset,
        ["RateSystem.OnFeedbackSubmitted"] = Reset,
        ["SaveData.Instance"] = Reset,
        ["PlexaEvents.*"] = Reset,
        ["PXSettings.instance"] = Reset,
        ["PXSettings.fallback"] = Reset,
        ["PXSettingsHelper._campaigns"] = Reset,
        ["PXSettingsHelper._adconfigs"] = Reset,
        ["PX_InMobiChoice.PublisherCode"] = Reset,
        ["PX_PrivacyConsent._current"] = Reset,
        ["PX_PrivacyConsent.ConsentChanged"] = Reset,
        ["SFX_Controller._instance"] = Reset,
        ["RaceRunScript._instance"] = Reset,
        ["ShootingTest._instance"] = Reset,
        ["BulletEmission._instance"] = Reset,
        ["StartShoot._instance"] = Reset,
        ["Singleton`1.instance"] = Reset,
        ["SingletonPersistent`1.Instance"] = Reset,
        ["TamberGames.Shared.RecordJson.MembersByType"] = Cache,
        ["TamberGames.Shared.SharedUtils.ProjectID"] = Reset,
        ["TamberGames.Shared.SharedUtils.Signature"] = Reset,
        ["TamberGames.Shared.SharedUtils.EnableLogs"] = Reset,
        ["TamberGames.Shared.SharedUtils.TestAds"] = Reset,
        ["TamberGames.Shared.SharedUtils.Brand"] = Reset,
        ["TamberGames.Shared.SharedUtils.Platform"] = Reset,
        ["TamberGames.Shared.SharedUtils.Category"] = Reset,
        ["TamberGames.Shared.SharedUtils.GameOrientation"] = Reset,
        ["TamberGames.Shared.SharedUtils.ServiceHost"] = Reset,
        ["VQ.VQ_GameController._instance"] = Reset,

        ["Content.CoarseMeshes.Shared"] = "shared read-only meshes, built on first use",
        ["Content.WeaponCatalog.Controllers"] = "the weapon models' animator controllers, built from the first model of each kind and never changed",
        ["Content.ContentCatalog._registered"] = Registry,
        ["Content.JsonAssetFile.Texts"] = "shipped files' text, read once per process; every world parses its own copy",
    };

    /// <summary>
    /// One type from each assembly is enough to find it. Statics in an assembly that is not named
    /// here are not scanned.
    /// </summary>
    static readonly Assembly[] Assemblies =
        [typeof(World).Assembly, typeof(Tween).Assembly, typeof(SharedUtils).Assembly, typeof(ContentCatalog).Assembly];

    [Fact]
    public void Every_mutable_static_is_reset_by_a_new_world_or_says_why_it_may_outlive_one()
    {
        // Made into a list because the checks below go through it many times, and each pass over
        // the iterator would repeat the whole scan.
        List<string> found = MutableStatics().ToList();

        // A field passes by its own name or by its type's entry: any static of PlexaEvents is
        // looked up the second time as "PlexaEvents.*".
        string[] unlisted = found.Where(name => !Allowed.ContainsKey(name) && !Allowed.ContainsKey(WholeType(name))).ToArray();
        Assert.True(unlisted.Length == 0,
            "Mutable statics outlive the world they were set in. Register a reset with StaticReset for each, "
            + "or list it in this test with the reason it may be shared by every world:\n  " + string.Join("\n  ", unlisted));

        // The same match the other way round. A ".*" entry holds as long as one mutable static of
        // its type is left. Renaming a listed field fails the check above under the new name, and
        // once that is listed, this one until the old key is removed.
        string[] stale = Allowed.Keys.Where(key => !found.Contains(key) && !found.Any(name => WholeType(name) == key)).ToArray();
        Assert.True(stale.Length == 0, "Listed statics that no longer exist:\n  " + string.Join("\n  ", stale));
    }

    /// <summary>The entry that covers every static of the field's type.</summary>
    static string WholeType(string field) => field[..field.LastIndexOf('.')] + ".*";

    /// <summary>
    /// Static fields that can change after start: settable ones, and read-only ones holding a
    /// mutable collection. Read-only arrays are the code's constant tables and left out.
    /// </summary>
    static IEnumerable<string> MutableStatics()
    {
        // A generic type appears here once, as its open definition, so one entry stands for all
        // the types closed from it.
        foreach (Assembly assembly in Assemblies)
            foreach (Type type in assembly.GetTypes())
            {
                // Lambda caches and state machines the compiler made.
                if (type.IsDefined(typeof(CompilerGeneratedAttribute))) continue;
                // Private fields are included, which also brings in the hidden fields behind
                // auto-properties and field-like events. DeclaredOnly keeps a field under the type
                // that declares it.
                const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
                foreach (FieldInfo field in type.GetFields(flags))
                {
                    // Constants are skipped, and a read-only field counts only when its declared
                    // type is a mutable collection. So a read-only List is reported and a
                    // read-only array is not, but an array field that can be reassigned is.
                    if (field.IsLiteral || (field.IsInitOnly && !IsMutableCollection(field.FieldType))) continue;
                    yield return $"{type.FullName}.{MemberName(field)}";
                }
            }
    }

    /// <summary>
    /// Judges the declared type, not the object held: a List behind an IReadOnlyList field does not
    /// count as mutable. Matching the namespace by its start takes in System.Collections.Generic
    /// and Concurrent alike, with the frozen and immutable collections taken out again. A type
    /// without a namespace gives false.
    /// </summary>
    static bool IsMutableCollection(Type type)
        => (type.Namespace is { } ns && ns.StartsWith("System.Collections", StringComparison.Ordinal)
               && !type.Name.StartsWith("IReadOnly", StringComparison.Ordinal)
               && !ns.StartsWith("System.Collections.Frozen", StringComparison.Ordinal)
               && !ns.StartsWith("System.Collections.Immutable", StringComparison.Ordinal));

    /// <summary>An auto-property's backing field goes by the property's name.</summary>
    static string MemberName(FieldInfo field)
    {
        string name = field.Name;
        // For "<Instance>k__BackingField" the closing bracket is at index 9, so the range 1..9
        // gives "Instance", and the table can list SaveData.Instance as it reads in the code.
        return name.StartsWith('<') && name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? name[1..name.IndexOf('>')]
            : name;
    }
}
