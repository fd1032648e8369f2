using RingBrawl.Front;
using RingBrawl.Hud;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>What <see cref="FrontMenuContent.Build"/> put in the scene: the menu, its button on the opening screen, every button of its screens (the menu button not among them) in the order Tab walks them, and the volume indicator.</summary>
public sealed record FrontMenuParts(FrontMenu Menu, CustomButton MenuButton, IReadOnlyList<SceneObject> Buttons, VolumeIndicator Indicator);
