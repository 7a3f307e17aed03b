using Tarnvale.Client.Battle;
using Tarnvale.Client.Content.Terrain;

namespace Tarnvale.Client.Content.Templates;

/// <summary>The empty battlefield, which a battle fills with its ground and its objects.</summary>
static class BattlefieldTemplate
{
    public static ClientBattlefield build()
    {
        var bf = new ClientBattlefield
        {
            tileContainer = new SceneObject("Tiles").transform,
            objectContainer = new SceneObject("Objects").transform,
            warFog = FogLayout.build(),
        };
        return new SceneObject("Battlefield").add(bf.tileContainer, bf.objectContainer, bf.warFog).addComponent(bf);
    }
}
