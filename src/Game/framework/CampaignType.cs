/*
 * Names four campaign kinds with fixed numbers, independent of declaration order.
 */
namespace TamberGames.Quadrel.Settings;

public enum CampaignType
{
    LocalCampaign = 0,
    BrandCampaign = 1,
    CategoryCampaign = 2,
    UniversalCampaign = 3,
}
