using Kits.Common;
using Kits.Consent;

namespace Kits.Tests.AdKits;

public class DesktopConsentTests : AdKitTest
{
    const string Code = "p-7qK2mX9w-PDTY";
    readonly List<string> _heard = new();

    public DesktopConsentTests()
    {
        ConsentPlatform.Loaded += r => _heard.Add($"loaded gdpr {r.GdprApplies}");
        ConsentPlatform.Failed += e => _heard.Add("failed " + e);
        ConsentPlatform.IabVendorConsentReceived += d => _heard.Add($"iab {d.ConsentGiven} {d.TCString}");
    }

    [Fact]
    public void The_dialog_asks_where_consent_rules_apply_and_a_later_start_asks_nothing()
    {
        ConsentPlatform.Start(Code, new ConsentStyle(), false);
        Host.Run(0.6);
        Assert.Equal(["loaded gdpr True"], _heard);
        Assert.Contains("Your privacy choices", TextsOf(KitLayer.Dialog));
        ClickButton("Refuse");
        Assert.Equal($"iab False {DesktopConsent.RefusedTCString}", _heard[^1]);
        Assert.Equal(0, KitCanvas.Layer(KitLayer.Dialog).ChildCount);

        ConsentPlatform.UseDesktop();
        ConsentPlatform.Start(Code, new ConsentStyle(), false);
        Host.Run(0.6);
        Assert.Equal(0, KitCanvas.Layer(KitLayer.Dialog).ChildCount);
        ConsentPlatform.ForceDisplay();
        ClickButton("Accept");
        Assert.Equal($"iab True {DesktopConsent.AcceptedTCString}", _heard[^1]);
    }

    [Theory]
    [InlineData("accept", Code, "loaded gdpr True,iab True CQstandInConsentGiven.AA")]
    [InlineData("refuse", Code, "loaded gdpr True,iab False CQstandInConsentRefused.AA")]
    [InlineData("none", Code, "loaded gdpr False")]
    [InlineData("fail", Code, "failed The consent form could not be loaded (fault setting).")]
    [InlineData("ask", "not-a-code", "failed The publisher code is not valid.")]
    public void The_fault_settings_choose_the_answer(string consent, string code, string heard)
    {
        UseFaults(new AdKitSettings { consent = consent });
        ConsentPlatform.Start(code, new ConsentStyle(), false);
        Host.Run(0.6);
        Assert.Equal(heard.Split(','), _heard);
        Assert.Equal(0, KitCanvas.Layer(KitLayer.Dialog).ChildCount);
        Assert.DoesNotContain(Logs.Entries, e => e.Message.Contains(code, StringComparison.Ordinal));
    }
}
