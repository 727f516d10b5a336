using GlowStory.Platform;

namespace GlowStory.Game.Scenes;

/// The surviving ad controller and analytics gateway. Every scene may build them; a later copy
/// removes itself. The networks and the analytics service come from the world's services;
/// without them the controller simply shows nothing.
public static class AdsSetup
{
    public static void Build()
    {
        bool first = AdsController.Instance == null;
        var ads = new Node("AdsController").AddComponent<AdsController>();
        if (first) ads.adIds = Ad_Ids.Load();
        ads.showDebugs = true;
        new Node("Analyticsmanager").AddComponent<Analyticsmanager>();
    }
}
