/*
 * Checks that the game's components sit where the shipped scene and templates need them, and that
 * none is forgotten. One test goes through the Placements rows: Problem finds the node and the
 * component, FieldMismatch compares the named fields by reflection, and Describe words the
 * failures. The other takes the game's component types and demands that each is placed in a
 * template, added by the source code or listed in NeverOnDesktop with a reason. Both read the
 * templates through the one ShippedTemplates that the test instance owns.
 */
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Fling.Ads;
using Fling.Client;
using Fling.Data;
using Fling.Engine;
using Fling.Framework;
using Fling.Gameplay;
using Fling.Level;
using Fling.Localization;
using Fling.Minigames;
using Fling.UI.Board;
using Fling.UI.Boot;
using Fling.UI.Common;
using Fling.UI.Dialogs;
using Fling.UI.Effects;
using Fling.UI.Stack;
using Fling.UI.Widgets;

namespace Fling.Game.Tests.Assets;

/// <summary>What the shipped scene and templates carry, read through the engine's template reader.</summary>
[Collection(GameCollection.Name)]
public sealed partial class ComponentPlacementTests : IDisposable
{
    /// <summary>
    /// A row holds the component's type, the template, the path of the node within it ("" for the
    /// root) and the fields to check. An expected NodeRef means that the field points to that node,
    /// and Placement.Given only asks for a value. Floats are compared with a small tolerance and
    /// other values by equality. A component may have several rows, as MainBoard does, and fields
    /// are optional: a row without them checks presence alone.
    /// </summary>
    private static readonly Placement[] Placements =
    {
        // The scene's own objects.
        new(typeof(ModMenu), "Scenes/Menu", "ModMenu"),
        new(typeof(ModTip), "Scenes/Menu", "ModTip"),
        new(typeof(DataStorage), "Scenes/Menu", "DataStorage"),
        new(typeof(LoginController), "Scenes/Menu", "LoginController"),
        new(typeof(ModController), "Scenes/Menu", "Game/Mods"),
        new(typeof(ModData), "Scenes/Menu", "Game/Mods/ModData"),
        new(typeof(ModLogic), "Scenes/Menu", "Game/Mods/ModLogic", ("_uiCanvasPool", new NodeRef("Game/UICanvasPool"))),
        new(typeof(ModTime), "Scenes/Menu", "Game/Mods/ModTime"),
        new(typeof(ModEvent), "Scenes/Menu", "Game/Mods/ModEvent"),
        new(typeof(ModAd), "Scenes/Menu", "Game/ModAd"),
        new(typeof(LittleGameController), "Scenes/Menu", "Game/LittleGameController"),
        new(typeof(UICanvasPool), "Scenes/Menu", "Game/UICanvasPool"),
        new(typeof(Black), "Scenes/Menu", "Black", ("CanvasGroup", new NodeRef("Black"))),
        new(typeof(NativeBackPress), "Scenes/Menu", "NativeBackPress"),
        new(typeof(ModFsm), "Scenes/Menu", "Game/Mods/ModFsm"),
        new(typeof(AudioManager), "Scenes/Menu", "Game/AudioManager", ("MusicPlayer", new NodeRef("Game/AudioManager/Music")),
            ("SfxPlayer", new NodeRef("Game/AudioManager/Sfx")), ("VoicePlayer", new NodeRef("Game/AudioManager/Voice"))),
        new(typeof(AudioPlayer), "Scenes/Menu", "Game/AudioManager/Music", ("saveKey", "MusicVol")),
        new(typeof(AudioPlayer), "Scenes/Menu", "Game/AudioManager/Sfx", ("saveKey", "SfxVol")),
        new(typeof(AudioPlayer), "Scenes/Menu", "Game/AudioManager/Voice", ("saveKey", "VoiceVol")),
        new(typeof(PlaySfxOnEnable), "UI/BlackBg", ""),
        new(typeof(PlaySfxOnEnable), "UI/SkinArriveDialog", "Window/Arrive"),
        new(typeof(PlaySfxOnEnable), "UI/SkinArriveDialog", "Window/Again"),

        // The figure ties itself to attachable devices by its hands and feet; coin sparkles keep their pace in slow motion.
        new(typeof(AttachAction), "Player/Player", "lower_arm_1"),
        new(typeof(AttachAction), "Player/Player", "lower_arm_2"),
        new(typeof(AttachAction), "Player/Player", "foot_1"),
        new(typeof(AttachAction), "Player/Player", "foot_2"),
        new(typeof(ParticalSystemIgnoreTimeScale), "GameEffect/GoldEffect", ""),

        // The main board.
        new(typeof(MainBoard), "UI/MainBoard", ""),
        new(typeof(UIFadeIn), "UI/MainBoard", "", ("onlyOnResume", true)),
        new(typeof(OperationButtons), "UI/MainBoard", "Btns"),
        new(typeof(ShowAlpha), "UI/MainBoard", "ItemsInGame"),
        new(typeof(AutoAlpha), "UI/MainBoard", "Switch/MainOutline"),
        new(typeof(MainBoard), "UI/MainBoard", "", ("freeCoinBox", new NodeRef("FreeCoinBox"))),
        new(typeof(UIZoomIn), "UI/MainBoard", "FreeCoinBox"),
        new(typeof(TweenRotation), "UI/MainBoard", "FreeCoinBox"),
        new(typeof(Fling.Engine.UI.Button), "UI/MainBoard", "FreeCoinBox"),
        new(typeof(ComboAction), "UI/MainBoard", "Combo", ("textParent", new NodeRef("Combo/Streak")),
            ("comboText", new NodeRef("Combo/Streak/Count")), ("targetText", new NodeRef("Combo/Streak/Target")),
            ("coinImgPos", new NodeRef("CoinBar/CoinIcon")), ("CompleteTran", new NodeRef("Combo/Complete")),
            ("btnshop", new NodeRef("SideBtns/Shop")), ("btnskin", new NodeRef("SideBtns/Skin")),
            ("switchBtn", new NodeRef("Switch")), ("restartBtn", new NodeRef("ItemsInGame/Restart"))),
        new(typeof(SNSButtonSet), "UI/MainBoard", "SNSButtonSet", ("SNSBTN", new NodeRef("SNSButtonSet/SNSBtn"))),
        new(typeof(UFOIconControl), "UI/UFOGame", "UFOIcon", ("lightAction", new NodeRef("UFOIcon/Light"))),
        new(typeof(ShowLight), "UI/UFOGame", "UFOIcon/Light", ("ps", new NodeRef("UFOIcon/Light"))),
        new(typeof(RingEffect), "UI/UFOGame", "UFO"),
        new(typeof(TipAction), "UI/UFOGame", "Tip"),
        new(typeof(CommonTip), "UI/CommonTip", ""),

        // Revive: the countdown ring and the video button's pulse, both on real time in the frozen level.
        new(typeof(ReviveDialog), "UI/ReviveDialog", "", ("ring", new NodeRef("Content/BG/Timer/Ring"))),
        new(typeof(AutoRing), "UI/ReviveDialog", "Content/BG/Timer/Ring", ("pic", new NodeRef("Content/BG/Timer/Ring")), ("MaxSlider", 1f)),
        new(typeof(AutoScale), "UI/ReviveDialog", "Content/BG/Button/Video", ("scale", 1.15f), ("time", 0.8f), ("Curve", Placement.Given)),
        new(typeof(UIButtonScale), "UI/ReviveDialog", "Content/BG/Button"),
        new(typeof(PlanePlace), "UI/ReviveDialog", "Content/BG/Progress/Plane", ("per", new NodeRef("Content/BG/Progress/Fill"))),

        // Free dash.
        new(typeof(FreeDashDialog), "UI/FreeDashDialog", ""),
        new(typeof(Rotate), "UI/FreeDashDialog", "Content/BG/Rays", ("eulerAngle", new Vector3(0, 0, -30)), ("timeScale", false)),
        new(typeof(AutoAlpha2), "UI/FreeDashDialog", "Content/BG/Rays", ("alpha", 0.45f), ("time", 1.6f), ("Curve", Placement.Given)),
        new(typeof(AutoScale), "UI/FreeDashDialog", "Content/BG/Buttons/Btn_AD/Video", ("scale", 1.15f), ("Curve", Placement.Given)),

        // Free coins: the pop-in replayed at each opening, the box's sparkle, the breathing coin.
        new(typeof(FreeCoinDialog), "UI/FreeCoinDialog", ""),
        new(typeof(TweenOnUIShow), "UI/FreeCoinDialog", ""),
        new(typeof(TweenScale), "UI/FreeCoinDialog", "", ("from", new Vector3(0.8f, 0.8f, 1f)), ("to", Vector3.One), ("ignoreTimeScale", true)),
        new(typeof(ShowLight), "UI/FreeCoinDialog", "Content/BG/Box/Light", ("ps", new NodeRef("Content/BG/Box/Light"))),
        new(typeof(AutoAlphaStart), "UI/FreeCoinDialog", "Content/BG/Coins/Coin", ("tran", new NodeRef("Content/BG/Coins/Coin")), ("curve", Placement.Given)),
        new(typeof(AutoScale), "UI/FreeCoinDialog", "Content/BG/Buttons/Btn_AD/Video", ("scale", 1.15f), ("Curve", Placement.Given)),

        // Skin result: fades in; the pay-back pops in with its coin sweep; rays only for a new skin.
        new(typeof(SkinArriveDialog), "UI/SkinArriveDialog", "", ("coinAddAction", new NodeRef("Window/Again/CoinFill"))),
        new(typeof(UIFadeIn), "UI/SkinArriveDialog", "", ("onlyOnResume", false)),
        new(typeof(CoinAddAction), "UI/SkinArriveDialog", "Window/Again/CoinFill", ("image", new NodeRef("Window/Again/CoinFill")), ("time", 0.8f)),
        new(typeof(EnableScale), "UI/SkinArriveDialog", "Window/Again"),
        new(typeof(ShowWithMe), "UI/SkinArriveDialog", "Window/Arrive", ("go", new NodeRef("Window/Rays"))),
        new(typeof(AutoRotate), "UI/SkinArriveDialog", "Window/Rays"),
        new(typeof(AwakeRo), "UI/SkinArriveDialog", "Rocket", ("animationCurve", Placement.Given)),

        // Trial skin, supply rocket, skins.
        new(typeof(TrySkinDialog), "UI/TrySkinDialog", ""),
        new(typeof(OnBackScale), "UI/TrySkinDialog", "Panel/Skin", ("curve", Placement.Given)),
        new(typeof(UIButtonOffset), "UI/TrySkinDialog", "Panel/GetBtn", ("pressed", new Vector3(0, -6, 0))),
        new(typeof(SupplyRocketDialog), "UI/SupplyRocketDialog", ""),
        new(typeof(ResetScale), "UI/SupplyRocketDialog", "Panel/Stage/Smoke2", ("scale", new Vector3(-1, 1, 1))),
        new(typeof(UIButtonRotation), "UI/SupplyRocketDialog", "Panel/Close", ("pressed", new Vector3(0, 0, -45))),
        new(typeof(MenuBackBtn), "UI/SupplyRocketDialog", "Panel/Close"),
        new(typeof(SkinChooseDialog), "UI/SkinChooseDialog", ""),
        new(typeof(SkinBoxCell), "UI/SkinChooseDialog", "PageTemplate"),
        new(typeof(SkinInit), "UI/SkinChooseDialog", "PageTemplate/Skin1"),
        new(typeof(Gunlun), "UI/SkinChooseDialog", "Panel/Dots"),

        // Escape presses the close or back button of every dialog that has no back handler of its own.
        new(typeof(BackKeyButton), "UI/MainBoard", "Btns/Panel/Close"),
        new(typeof(BackKeyButton), "UI/NoADDialog", "Board/BG/Close"),
        new(typeof(BackKeyButton), "UI/FreeDashDialog", "Content/BG/Btn_Get"),
        new(typeof(BackKeyButton), "UI/ReviveDialog", "Content/BG/Close"),
        new(typeof(BackKeyButton), "UI/TrySkinDialog", "Panel/CloseBtn"),
        new(typeof(BackKeyButton), "UI/FreeCoinDialog", "Content/BG/Buttons/Btn_giveup"),
        new(typeof(BackKeyButton), "UI/SkinArriveDialog", "Window/OK"),
        new(typeof(BackKeyButton), "UI/ZunPass", "Panel/Close"),
        new(typeof(LaunchHint), "UI/MainBoard", "ItemsInGame/Hint"),

        // Settings-type dialogs.
        new(typeof(AchieveMentDialog), "UI/AchieveMentDialog", ""),
        new(typeof(AchievementCell), "UI/AchieveMentDialog", "RowTemplate"),
        new(typeof(ConChooseDialog), "UI/ConChooseDialog", ""),
        new(typeof(LanChooseDialog), "UI/LanChooseDialog", ""),
        new(typeof(YToggleSet), "UI/LanChooseDialog", "Panel/Lans/Zh", ("onNode", new NodeRef("Panel/Lans/Zh/Frame"))),
        new(typeof(YToggleSet), "UI/LanChooseDialog", "Panel/Lans/Zht", ("onNode", new NodeRef("Panel/Lans/Zht/Frame"))),
        new(typeof(YToggleSet), "UI/LanChooseDialog", "Panel/Lans/En", ("onNode", new NodeRef("Panel/Lans/En/Frame"))),
        new(typeof(CellFrameAction), "UI/LanChooseDialog", "Panel/Lans/Zh/Frame", ("curve", Placement.Given)),
        new(typeof(CellFrameAction), "UI/LanChooseDialog", "Panel/Lans/Zht/Frame", ("curve", Placement.Given)),
        new(typeof(CellFrameAction), "UI/LanChooseDialog", "Panel/Lans/En/Frame", ("curve", Placement.Given)),
        new(typeof(VolumeSetDialog), "UI/VolumeSetDialog", ""),
        new(typeof(Back), "UI/VolumeSetDialog", "", ("tran", new NodeRef("Panel"))),
        new(typeof(NoADDialog), "UI/NoADDialog", ""),
        new(typeof(WaitSkinDialog), "UI/WaitSkinDialog", ""),
    };

    /// <summary>The one list of the game's components that the desktop game never uses, each with why.</summary>
    private static readonly Dictionary<Type, string> NeverOnDesktop = new()
    {
        [typeof(OppoMoreGame)] = "the more-games button of one handset store channel; the desktop host has no more-games page",
        [typeof(NoADGift)] = "a display of the advert-free time whose operations nothing in the game calls",
        [typeof(DoubleClickButton)] = "double-tap and long-press gestures of handset buttons; no control of the game listens for them",
        [typeof(ButtonUnusualArea)] = "touch areas shaped by a picture's alpha for irregular handset buttons; desktop buttons take clicks on their rectangles",
        [typeof(RawImagePot)] = "gives a camera picture back its original size on a handset; nothing calls it",
        [typeof(AutoLarge)] = "a grow-in that only code starts, and no code starts it",
        [typeof(AutoRoRig)] = "turns a rigid body at a fixed rate; no shipped level or effect turns a body that way",
        [typeof(SpriteMaskSizeChange)] = "slides a sprite mask over animated handset art; the game draws no sliding masks",
        [typeof(Move)] = "an endless drift with no wrap; nothing in the game drifts for ever",
        [typeof(UIButtonActivate)] = "a button that only shows or hides an object; every button of the shipped dialogs runs a dialog operation",
        [typeof(BackgroundScaler)] = "the world background is the camera's parallax layers, which cover the view by themselves",
        [typeof(BGController)] = "a tiled background material whose operations nothing in the game calls",
        [typeof(CameraFollow)] = "a follower for scenes without the camera rig; the game's one scene has the rig",
        [typeof(LineConnect)] = "draws a line between two points; no shipped level has a drawn string or rope",
        [typeof(PlatformDetection)] = "a developer's diagnostic log on level triggers; the shipped levels carry no diagnostics",
        [typeof(Fling.Level.Test)] = "the developer panel of a test scene; the game ships no test scene",
        [typeof(ChangeImageByLan)] = "a language's own picture; the shipped templates have no pictures that differ by language",
        [typeof(ShowByLang)] = "hides objects by language; every shipped template shows the same objects in every language",
        [typeof(FontChange)] = "the desktop app gives every text a font that covers the current language",
        [typeof(TextPro)] = "vertical text layout; no shipped text is laid out vertically",
        [typeof(SkinForceR)] = "sways a figure with a body shown in a dialog; the skin dialog draws the worn figure as still images, so no dialog holds a body to push",
        [typeof(GoldAround)] = "keeps ring coins one size under a scaled holder; rings are pooled coins laid around their device at run time, and no template holds coins under a scaled holder",
        [typeof(IsShadow)] = "a shadow parameter of the sprite material; the desktop renderer draws sprites flat with no shadow pass, so nothing would read it",
        [typeof(ShadowPrepare)] = "shadow casting and receiving switches; the desktop renderer has no shadow pass, so nothing would read them",
        [typeof(LightSet)] = "shadow switches for lit sprites; the desktop renderer has no lighting or shadow pass, so nothing would read them",
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the templates are opened anew each
    /// time and released by Dispose.
    /// </summary>
    private readonly ShippedTemplates _shipped = new();

    public void Dispose() => _shipped.Dispose();

    [Fact]
    public void Each_listed_component_is_on_its_node_with_the_fields_that_matter()
    {
        // Problem gives null for a row in order, and OfType drops those nulls, leaving only the
        // messages.
        var problems = Placements.Select(Problem).OfType<string>().ToList();
        // The messages are joined so that one run reports the problems of all rows instead of
        // stopping at the first.
        if (problems.Count > 0) Assert.Fail(string.Join("\n", problems));
    }

    /// <summary>
    /// Whoever adds a component class has three ways to satisfy this test: put it into a template,
    /// add it in code, or enter it in NeverOnDesktop with the reason. The check also works
    /// backwards, so an entry must go once its class is placed or added by code.
    /// </summary>
    [Fact]
    public void Every_component_of_the_game_is_placed_added_by_code_or_named_as_unused_on_the_desktop()
    {
        // Collects exact runtime types. Base classes are not in this set, which is why IsPlaced
        // asks with IsAssignableFrom.
        var placed = _shipped.AllComponents().Select(c => c.GetType()).ToHashSet();
        // The source scan yields plain text, so these are simple class names without a namespace
        // and are compared with Type.Name below.
        var fromCode = TypeNamesAddedByCode();
        // A base class counts as placed through a placed subclass (the menu stack through ModMenu).
        bool IsPlaced(Type type) => placed.Any(type.IsAssignableFrom);

        // A type is reported only if all three accounts fail. Base classes are covered by way of
        // the templates alone: a class added by code accounts for its own name, not for the class
        // it derives from.
        var unaccounted = GameComponentTypes()
            .Where(t => !IsPlaced(t) && !fromCode.Contains(t.Name) && !NeverOnDesktop.ContainsKey(t))
            .Select(t => t.FullName);
        // Comparing with an empty list makes a failure print the full names of the classes left
        // over.
        Assert.Equal([], unaccounted);
        // The list stays true: what is placed or added by code leaves it (and gets its row above).
        Assert.Equal([], NeverOnDesktop.Keys.Where(t => placed.Contains(t) || fromCode.Contains(t.Name)));
    }

    /// <summary>
    /// Checks one row and returns null if it holds, otherwise a message that starts with the row.
    /// The checks run from the outside in, so the message tells a wrong path from a missing
    /// component and from a wrong field value.
    /// </summary>
    private string? Problem(Placement row)
    {
        var node = _shipped.Node(row.File, row.Node);
        if (node is null) return $"{row}: no such node";
        // The type must be exactly the one in the row; a subclass on the node does not count. A
        // node can carry several components of one type, so all of them are kept as candidates.
        var candidates = node.Components.Where(c => c.GetType() == row.Component).ToList();
        if (candidates.Count == 0) return $"{row}: not there";
        // Each candidate gives null for a full match or the text of its first wrong field.
        var mismatches = candidates.Select(c => FieldMismatch(row, c)).ToList();
        // One matching candidate is enough. With the results "time is 1, expected 0.8" and null
        // the row passes; without a null the first candidate's mismatch is reported.
        return mismatches.Contains(null) ? null : $"{row}: {mismatches[0]}";
    }

    /// <summary>
    /// Compares the row's fields in their written order and stops at the first that differs. A row
    /// without fields gives null, so finding the component is enough for it.
    /// </summary>
    private string? FieldMismatch(Placement row, Component component)
    {
        foreach (var (field, expected) in row.Fields)
        {
            // A field name that the component does not have throws here instead of becoming a
            // message, so a misspelt row ends the whole test.
            var actual = FieldValue(component, field);
            if (!Matches(row.File, actual, expected)) return $"{field} is {Describe(actual)}, expected {Describe(expected)}";
        }
        return null;
    }

    /// <summary>
    /// Decides by the kind of the expected value, and the order of the cases matters: the two
    /// special markers come before the plain comparisons. A NodeRef is looked up in the row's own
    /// template and must be the same node object; an empty field fails even if the path leads
    /// nowhere, because the pattern demands a node first. Given is recognised by reference. A float
    /// may be off by less than 0.0001, so 0.45 matches 0.45003 but not 0.4502. Vectors, strings and
    /// booleans must be equal.
    /// </summary>
    private bool Matches(string file, object? actual, object expected) => expected switch
    {
        NodeRef target => ReferencedNode(actual) is { } node && node == _shipped.Node(file, target.Path),
        _ when expected == Placement.Given => actual is not null,
        float number => actual is float value && MathF.Abs(value - number) < 1e-4f,
        _ => Equals(actual, expected),
    };

    /// <summary>
    /// A field can hold the GameObject itself or a component on it. Both lead to the node, so a row
    /// can name the node's path without caring about the field's type. Other values, and null, lead
    /// to no node.
    /// </summary>
    private static GameObject? ReferencedNode(object? value) => value switch
    {
        GameObject node => node,
        Component component => component.GameObject,
        _ => null,
    };

    /// <summary>
    /// Words an actual or expected value for a failure message. Nodes are shown by their path so
    /// that they can be compared with the row. The root has an empty path, which would leave a gap
    /// in the sentence, so it is written as "(root)". Null is caught first, which keeps the final
    /// ToString from being called on it.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "nothing",
        NodeRef target => target.Path,
        _ when value == Placement.Given => "a value",
        _ when ReferencedNode(value) is { } node => ShippedTemplates.PathInTree(node) is { Length: > 0 } path ? path : "(root)",
        _ => value.ToString()!,
    };

    /// <summary>
    /// Reads a field or property by name, private ones included, such as _uiCanvasPool. A member
    /// that exists but holds null returns null, which Matches treats as a value; only a missing
    /// name throws.
    /// </summary>
    private static object? FieldValue(Component component, string name)
    {
        // Static members are left out, because the rows describe what a single placed component
        // carries.
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Climbs from the component's own class to its bases. Reflection does not return the
        // private fields of a base class when asked on the derived one, so each level has to be
        // asked for itself.
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            // DeclaredOnly limits the search to the current level. If a name appears on several
            // levels, the most derived one wins, and within a level a field comes before a
            // property.
            if (type.GetField(name, Members | BindingFlags.DeclaredOnly) is { } field) return field.GetValue(component);
            if (type.GetProperty(name, Members | BindingFlags.DeclaredOnly) is { } property) return property.GetValue(component);
        }
        // Reached only after the last base class has been asked. The exception names the
        // component's own class, not the base where the search ended.
        throw new MissingFieldException(component.GetType().Name, name);
    }

    /// <summary>
    /// Takes the component types the template reader knows and keeps those from the game's
    /// assembly. The engine's own components, such as its Button, need no account here.
    /// </summary>
    private IEnumerable<Type> GameComponentTypes() =>
        _shipped.Resources.Components.Types.Where(t => t.Assembly == typeof(FlingGame).Assembly);

    /// <summary>The components the game's code adds to objects itself, by name.</summary>
    private static HashSet<string> TypeNamesAddedByCode()
    {
        // The source folder is expected beside the resources folder, under the same parent. The
        // test therefore needs the repository's sources on disk, not just the built assemblies.
        var source = Path.Combine(Path.GetDirectoryName(RepoPaths.Resources)!, "src");
        // Searches the text of the .cs files, subfolders included, and does not compile them. The
        // pattern takes one plain word between the angle brackets, so a type written with its
        // namespace, or passed with typeof, is not picked up. Both halves of the pattern capture
        // into the group "type", so one read serves them both: AddComponent<ModAd> gives "ModAd".
        // The set drops repeats and compares names with their case.
        return Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => AddedByCode().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups["type"].Value)
            .ToHashSet(StringComparer.Ordinal);
    }

    // AddComponent<T>(), and the services that make themselves on first use ("static HttpManager Ins => AutoObject.Get(…)").
    [GeneratedRegex(@"AddComponent<(?<type>\w+)>|static (?<type>\w+) Ins => AutoObject\.Get")]
    private static partial Regex AddedByCode();
}
