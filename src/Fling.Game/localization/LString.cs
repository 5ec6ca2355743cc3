/*
 * Gives the game compile-time names for its localized texts and feeds the tables behind them to
 * LocalizedDict. Each loader only passes its table name to LocalizedDict.Load; nothing here reads
 * a text, picks a language or enforces the load order, so the caller has to run the loaders in
 * order and before the texts are needed. The three tables share one LocalizedDict, so a new key
 * should be distinct across all of them, not just within its own group. Because these are
 * constants, a changed value reaches another assembly only when that assembly is recompiled.
 */
namespace Fling.Localization;

/// <summary>
/// The text keys of the string tables, one constant per key whose value is the key itself,
/// and the names of the three tables in the order they load.
/// </summary>
public static class LString
{
    /// <summary>Table of the platform client's texts, loaded first.</summary>
    public const string TableKestoText = "KestoText";

    /// <summary>Table of the texts the game code looks up, loaded second.</summary>
    public const string TableScriptText = "ScriptText";

    /// <summary>Table of the template labels, loaded last.</summary>
    public const string TableUIPrefabText = "UIPrefabText";

    /// <summary>Loads the platform client's texts into <see cref="LocalizedDict"/>.</summary>
    public static void Load_KestoText() => LocalizedDict.Load(TableKestoText);

    /// <summary>Loads the texts the game code looks up into <see cref="LocalizedDict"/>.</summary>
    public static void Load_ScriptText() => LocalizedDict.Load(TableScriptText);

    /// <summary>Loads the template labels into <see cref="LocalizedDict"/>.</summary>
    public static void Load_UIPrefabText() => LocalizedDict.Load(TableUIPrefabText);

    // In KestoText: the platform client's house ads, account login and QR codes.
    public const string KestoAdDialog_Content_BtnReward_Text = "KestoAdDialog_Content_BtnReward_Text";
    /// <summary>
    /// The seven login keys from here share the prefix ZunPass_Login_. The compiler checks only the
    /// constant's name: a value that no table holds still builds, and the gap shows only when the
    /// text is looked up.
    /// </summary>
    public const string ZunPass_Login_Title = "ZunPass_Login_Title";
    public const string ZunPass_Login_UserName_UserNameInit = "ZunPass_Login_UserName_UserNameInit";
    public const string ZunPass_Login_Password_PasswordInit = "ZunPass_Login_Password_PasswordInit";
    public const string ZunPass_Login_LoginButton_Text = "ZunPass_Login_LoginButton_Text";
    public const string ZunPass_Login_QuickLoginButton_Text = "ZunPass_Login_QuickLoginButton_Text";
    /// <summary>
    /// Ends at the button's name, while the three other login buttons add _Text, so a key put
    /// together as button name plus _Text would not match this one.
    /// </summary>
    public const string ZunPass_Login_FindPasswordButton = "ZunPass_Login_FindPasswordButton";
    public const string ZunPass_Login_RegisterButton_Text = "ZunPass_Login_RegisterButton_Text";
    /// <summary>
    /// Registration has its own title and field keys instead of reusing the login ones, so its
    /// wording can change without touching the login form. The price is two entries to translate
    /// for similar fields, such as the user name.
    /// </summary>
    public const string ZunPass_Register_Title = "ZunPass_Register_Title";
    public const string ZunPass_Register_UserName_UserNameInit = "ZunPass_Register_UserName_UserNameInit";
    public const string ZunPass_Register_Password_PasswordInit = "ZunPass_Register_Password_PasswordInit";
    /// <summary>
    /// Differs from the key above only in the segment Check instead of Password. Swapping the two
    /// compiles, and only the displayed text would tell.
    /// </summary>
    public const string ZunPass_Register_Check_PasswordInit = "ZunPass_Register_Check_PasswordInit";
    public const string ZunPass_Register_UserAgreement = "ZunPass_Register_UserAgreement";
    public const string ZunPass_FindPassword_Tip = "ZunPass_FindPassword_Tip";
    public const string QRCodeDialog_Pos_Tip = "QRCodeDialog_Pos_Tip";
    /// <summary>
    /// The upper-case keys number their variants from the second one on: the bare name comes first
    /// and _1 is the next. UI_ZUNPASSUI_DOREGISTER thus has four entries, the bare one and _1 to
    /// _3, and a fifth would take _4.
    /// </summary>
    public const string GAMECLIENT_ZUNPASSLOGIN_REQUESTCALLBACK = "GAMECLIENT_ZUNPASSLOGIN_REQUESTCALLBACK";
    public const string GAMECLIENT_ZUNPASSLOGIN_REQUESTCALLBACK_1 = "GAMECLIENT_ZUNPASSLOGIN_REQUESTCALLBACK_1";
    public const string UI_ZUNPASSUI_DOLOGIN = "UI_ZUNPASSUI_DOLOGIN";
    public const string UI_ZUNPASSUI_DOLOGIN_1 = "UI_ZUNPASSUI_DOLOGIN_1";
    public const string UI_ZUNPASSUI_DOREGISTER = "UI_ZUNPASSUI_DOREGISTER";
    public const string UI_ZUNPASSUI_DOREGISTER_1 = "UI_ZUNPASSUI_DOREGISTER_1";
    public const string UI_ZUNPASSUI_DOREGISTER_2 = "UI_ZUNPASSUI_DOREGISTER_2";
    public const string UI_ZUNPASSUI_DOREGISTER_3 = "UI_ZUNPASSUI_DOREGISTER_3";

    // In ScriptText: texts the game code looks up (tips, formats, skin names, bonus words, achievements).
    public const string LEVELCELL_ONBUTTONCLICK = "LEVELCELL_ONBUTTONCLICK";
    /// <summary>
    /// Shares its dialog name with the NoAdDialog_Board_ keys near the end, but its text belongs in
    /// ScriptText and theirs in UIPrefabText. A change to this dialog's wording may therefore touch
    /// two tables.
    /// </summary>
    public const string NOADDIALOG_ONBUTTONADCLICK = "NOADDIALOG_ONBUTTONADCLICK";
    public const string SKININIT_INIT = "SKININIT_INIT";
    public const string SKININIT_INIT_1 = "SKININIT_INIT_1";
    public const string MAINBOARD_LATEUPDATE = "MAINBOARD_LATEUPDATE";
    public const string SKINCHOOSEDIALOG_ONSUPPLYBUTTONCLICK = "SKINCHOOSEDIALOG_ONSUPPLYBUTTONCLICK";
    public const string SKINCHOOSEDIALOG_ONSUPPLYBUTTONCLICK_1 = "SKINCHOOSEDIALOG_ONSUPPLYBUTTONCLICK_1";
    /// <summary>
    /// This key and the next, like ReadyWatchAD further down, carry no screen prefix, so the key
    /// alone does not tell where its text appears. Look for uses of the constant and of the quoted
    /// value before changing the wording.
    /// </summary>
    public const string Let_Ad_Disappear = "Let_Ad_Disappear";
    public const string Minutes = "Minutes";
    public const string ACHIEVEMENTCELL_ONBUTTONCLICK = "ACHIEVEMENTCELL_ONBUTTONCLICK";
    public const string ACHIEVEMENTCELL_ONBUTTONCLICK_1 = "ACHIEVEMENTCELL_ONBUTTONCLICK_1";
    public const string MAINBOARD_SKINARRIVE = "MAINBOARD_SKINARRIVE";
    public const string SKINARRIVEDIALOG_ONUISHOW = "SKINARRIVEDIALOG_ONUISHOW";
    public const string SUPPLYROCKETDIALOG_SETTIMENEED = "SUPPLYROCKETDIALOG_SETTIMENEED";
    public const string SUPPLYROCKETDIALOG_SETTIMENEED_1 = "SUPPLYROCKETDIALOG_SETTIMENEED_1";
    public const string SUPPLYROCKETDIALOG_ONSUPPLYBUTTONCLICK = "SUPPLYROCKETDIALOG_ONSUPPLYBUTTONCLICK";
    public const string WAITSKINDIALOG_ONCOINBUTTONCLICK = "WAITSKINDIALOG_ONCOINBUTTONCLICK";
    public const string WORDACTION_AWAKE = "WORDACTION_AWAKE";
    public const string FREECOINDIALOG_ONVIDEOBTNCLICK = "FREECOINDIALOG_ONVIDEOBTNCLICK";
    public const string REVIVEDIALOG_ONUISHOW = "REVIVEDIALOG_ONUISHOW";
    public const string REVIVEDIALOG_ONUISHOW_1 = "REVIVEDIALOG_ONUISHOW_1";
    public const string REVIVEDIALOG_ONUISHOW_2 = "REVIVEDIALOG_ONUISHOW_2";
    public const string REVIVEDIALOG_ONUISHOW_3 = "REVIVEDIALOG_ONUISHOW_3";
    public const string REVIVEDIALOG_ONUISHOW_4 = "REVIVEDIALOG_ONUISHOW_4";
    /// <summary>
    /// The sixth key of this group has no underscore before its number, unlike _1 to _4. Joining
    /// the bare name, an underscore and 5 gives REVIVEDIALOG_ONUISHOW_5, which is a different
    /// string, so refer to the constant instead of building the key.
    /// </summary>
    public const string REVIVEDIALOG_ONUISHOW5 = "REVIVEDIALOG_ONUISHOW5";
    /// <summary>
    /// The mixed-case keys here are separate entries from SKININIT_INIT and the MAINBOARD_ keys
    /// above. String equality in C# is case-sensitive by default, so keep each value and its table
    /// entry alike to the letter.
    /// </summary>
    public const string SkinInitKey1 = "SkinInitKey1";
    public const string MainboardKey1 = "MainboardKey1";
    public const string MainboardKey2 = "MainboardKey2";
    public const string FREECOINDIALOG_ONUISHOW = "FREECOINDIALOG_ONUISHOW";
    public const string FREECOINDIALOG_ONUISHOW_1 = "FREECOINDIALOG_ONUISHOW_1";
    public const string FEIDIELAIXI = "FEIDIELAIXI";
    public const string BAOXIANGJIANGLIN = "BAOXIANGJIANGLIN";
    public const string ReadyWatchAD = "ReadyWatchAD";
    // Skin names; skin n wears the name Role_(n + 1).
    public const string Role_1 = "Role_1";
    /// <summary>
    /// Skin numbers start at 0 and key numbers at 1: skin 1 has this key and skin 9 has Role_10. A
    /// key built from a skin number needs the + 1; without it skin 0 would ask for Role_0, which is
    /// not declared, and the other skins would get their predecessor's name.
    /// </summary>
    public const string Role_2 = "Role_2";
    public const string Role_3 = "Role_3";
    public const string Role_4 = "Role_4";
    public const string Role_5 = "Role_5";
    public const string Role_6 = "Role_6";
    public const string Role_7 = "Role_7";
    public const string Role_8 = "Role_8";
    public const string Role_9 = "Role_9";
    public const string Role_10 = "Role_10";
    public const string Role_11 = "Role_11";
    public const string Role_12 = "Role_12";
    public const string Role_13 = "Role_13";
    public const string Role_14 = "Role_14";
    public const string Role_15 = "Role_15";
    public const string Role_16 = "Role_16";
    public const string Role_17 = "Role_17";
    public const string Role_18 = "Role_18";
    public const string Role_19 = "Role_19";
    public const string Role_20 = "Role_20";
    public const string Role_21 = "Role_21";
    public const string Role_22 = "Role_22";
    public const string Role_23 = "Role_23";
    public const string Role_24 = "Role_24";
    public const string Role_25 = "Role_25";
    public const string Role_26 = "Role_26";
    public const string Role_27 = "Role_27";
    public const string Role_28 = "Role_28";
    public const string Role_29 = "Role_29";
    public const string Role_30 = "Role_30";
    public const string Role_31 = "Role_31";
    public const string Role_32 = "Role_32";
    public const string Role_33 = "Role_33";
    public const string Role_34 = "Role_34";
    public const string Role_35 = "Role_35";
    public const string Role_36 = "Role_36";
    public const string Role_37 = "Role_37";
    public const string Role_38 = "Role_38";
    public const string Role_39 = "Role_39";
    public const string Role_40 = "Role_40";
    public const string Role_41 = "Role_41";
    public const string Role_42 = "Role_42";
    public const string Role_43 = "Role_43";
    public const string Role_44 = "Role_44";
    public const string Role_45 = "Role_45";
    public const string Role_46 = "Role_46";
    public const string Role_47 = "Role_47";
    public const string Role_48 = "Role_48";
    public const string Role_49 = "Role_49";
    public const string Role_50 = "Role_50";
    public const string Role_51 = "Role_51";
    public const string Role_52 = "Role_52";
    public const string Role_53 = "Role_53";
    public const string Role_54 = "Role_54";
    public const string Role_55 = "Role_55";
    public const string Role_56 = "Role_56";
    public const string Role_57 = "Role_57";
    public const string Role_58 = "Role_58";
    public const string Role_59 = "Role_59";
    public const string Role_60 = "Role_60";
    /// <summary>
    /// By the n + 1 rule this is the name of skin 60, so the 61 keys cover skins 0 to 60. The next
    /// skin, number 61, would need Role_62 both here and in the table.
    /// </summary>
    public const string Role_61 = "Role_61";
    // Bonus words named by the bonus-message table: three per stick streak of 3 to 10 (key_1 to key_24),
    // then more than ten (25-27), long air time (28-29), level passed (30-32), car (33-35), cloud (36-38).
    public const string key_1 = "key_1";
    /// <summary>
    /// For a streak s from 3 to 10 the first word is key_(3 × (s − 3) + 1), and the two after it
    /// complete the set. Streak 3 starts at key_1, streak 5 at key_7 and streak 10 at key_22.
    /// </summary>
    public const string key_2 = "key_2";
    public const string key_3 = "key_3";
    public const string key_4 = "key_4";
    public const string key_5 = "key_5";
    public const string key_6 = "key_6";
    public const string key_7 = "key_7";
    public const string key_8 = "key_8";
    public const string key_9 = "key_9";
    public const string key_10 = "key_10";
    public const string key_11 = "key_11";
    public const string key_12 = "key_12";
    public const string key_13 = "key_13";
    public const string key_14 = "key_14";
    public const string key_15 = "key_15";
    public const string key_16 = "key_16";
    public const string key_17 = "key_17";
    public const string key_18 = "key_18";
    public const string key_19 = "key_19";
    public const string key_20 = "key_20";
    public const string key_21 = "key_21";
    public const string key_22 = "key_22";
    public const string key_23 = "key_23";
    public const string key_24 = "key_24";
    /// <summary>
    /// From here the streak formula no longer holds, because all streaks above ten share three
    /// words. For 11 it would still give 25, but for 12 it gives 3 × 9 + 1 = 28, which is a word
    /// for long air time.
    /// </summary>
    public const string key_25 = "key_25";
    public const string key_26 = "key_26";
    public const string key_27 = "key_27";
    /// <summary>
    /// Long air time has two words where every other group has three. Code that assumed three would
    /// take key_30, a word for a passed level, as the third.
    /// </summary>
    public const string key_28 = "key_28";
    public const string key_29 = "key_29";
    public const string key_30 = "key_30";
    public const string key_31 = "key_31";
    public const string key_32 = "key_32";
    public const string key_33 = "key_33";
    public const string key_34 = "key_34";
    public const string key_35 = "key_35";
    public const string key_36 = "key_36";
    public const string key_37 = "key_37";
    /// <summary>
    /// The groups add up to 38: 24 for exact streaks, 3 for longer ones, 2 for air time and 3 each
    /// for level, car and cloud. The numbers are fixed by the bonus-message table that names them,
    /// so inserting a word in the middle would shift the meaning of all later keys; new words can
    /// follow from key_39.
    /// </summary>
    public const string key_38 = "key_38";
    // Achievement descriptions by type: {0} target, {1} progress, {2} target.
    public const string AchievementDes_1 = "AchievementDes_1";
    /// <summary>
    /// Placeholders are filled by position, so the arguments have to go in as target, progress,
    /// target. With target 50 and progress 20, {0} and {2} become 50 and {1} becomes 20; that lets
    /// a text name the goal in its sentence and again in a counter such as 20/50.
    /// </summary>
    public const string AchievementDes_2 = "AchievementDes_2";
    public const string AchievementDes_3 = "AchievementDes_3";
    public const string AchievementDes_4 = "AchievementDes_4";
    public const string AchievementDes_5 = "AchievementDes_5";
    public const string AchievementDes_6 = "AchievementDes_6";
    public const string AchievementDes_7 = "AchievementDes_7";
    /// <summary>
    /// The key numbers run from 1 to 8 without a gap. A ninth achievement type would need
    /// AchievementDes_9 here and in the table, with the same three placeholders.
    /// </summary>
    public const string AchievementDes_8 = "AchievementDes_8";

    // In UIPrefabText: labels read by the text helpers of the dialog templates.
    public const string ConChooseDialog_GameObject_Title = "ConChooseDialog_GameObject_Title";
    /// <summary>
    /// Treat these keys as whole strings. Segments such as Btn_OK contain an underscore themselves,
    /// so splitting a key at its underscores does not reliably give back its parts.
    /// </summary>
    public const string ConChooseDialog_GameObject_Btn_OK_Text = "ConChooseDialog_GameObject_Btn_OK_Text";
    public const string GameWinBoard_Level_Cleared = "GameWinBoard_Level_Cleared";
    public const string GameWinBoard_first_ribbon_RewardArriveText = "GameWinBoard_first_ribbon_RewardArriveText";
    public const string GameWinBoard_second_ribbon_Text = "GameWinBoard_second_ribbon_Text";
    public const string GameWinBoard_ContinueBtn_Text = "GameWinBoard_ContinueBtn_Text";
    public const string LanChooseDialog_GameObject_Title = "LanChooseDialog_GameObject_Title";
    public const string LanChooseDialog_GameObject_Lans_zh = "LanChooseDialog_GameObject_Lans_zh";
    public const string LevelChooseDialog_Btns_Btn_Play_Text = "LevelChooseDialog_Btns_Btn_Play_Text";
    public const string LevelChooseDialog_Btns_Btn_MainPage_Text = "LevelChooseDialog_Btns_Btn_MainPage_Text";
    public const string LevelChooseDialog_Btns_Btn_Skin_Text = "LevelChooseDialog_Btns_Btn_Skin_Text";
    public const string MainBoard_Title = "MainBoard_Title";
    /// <summary>
    /// MainBoardold_ is a prefix of its own, beside MainBoard_ and MainBoardold1_. A search for
    /// MainBoard_ with the underscore skips both others, so search for MainBoard to see them all.
    /// </summary>
    public const string MainBoardold_Login_Text = "MainBoardold_Login_Text";
    public const string MainBoardold_Order_Text = "MainBoardold_Order_Text";
    /// <summary>
    /// Banner, native and float ads each have a Show and a Hide label, while ShowInterAd and
    /// ShowRewardAd have no Hide counterpart. A Hide key therefore cannot be derived from every
    /// Show key.
    /// </summary>
    public const string MainBoardold_ShowBannerAd_Text = "MainBoardold_ShowBannerAd_Text";
    public const string MainBoardold_HideBannerAd_Text = "MainBoardold_HideBannerAd_Text";
    public const string MainBoardold_ShowInterAd_Text = "MainBoardold_ShowInterAd_Text";
    public const string MainBoardold_ShowRewardAd_Text = "MainBoardold_ShowRewardAd_Text";
    public const string MainBoardold_ShowNativeAd_Text = "MainBoardold_ShowNativeAd_Text";
    public const string MainBoardold_HideNativeAd_Text = "MainBoardold_HideNativeAd_Text";
    public const string MainBoardold_ShowFloatAd_Text = "MainBoardold_ShowFloatAd_Text";
    public const string MainBoardold_HideFloatAd_Text = "MainBoardold_HideFloatAd_Text";
    public const string NoAdDialog_Board_Text1 = "NoAdDialog_Board_Text1";
    public const string NoAdDialog_Board_Text2 = "NoAdDialog_Board_Text2";
    public const string NoAdDialog_Board_Btn_AD_Text = "NoAdDialog_Board_Btn_AD_Text";
    public const string SupplyDialog_Show_Stage_Name = "SupplyDialog_Show_Stage_Name";
    public const string SupplyDialog_Show_BtnGet_Text = "SupplyDialog_Show_BtnGet_Text";
    public const string GameBoard_Black_Text = "GameBoard_Black_Text";
    public const string MainBoard_Pipe_RawImage_RandomSkin_Label = "MainBoard_Pipe_RawImage_RandomSkin_Label";
    public const string VolumeSetDialog_Text = "VolumeSetDialog_Text";
    public const string VolumeSetDialog_MusicSlider_Text = "VolumeSetDialog_MusicSlider_Text";
    public const string VolumeSetDialog_EffectSlider_Text = "VolumeSetDialog_EffectSlider_Text";
    public const string VolumeSetDialog_btnBack_Text = "VolumeSetDialog_btnBack_Text";
    public const string Congratulations_gain_coins = "Congratulations_gain_coins";
    public const string Get_Coin_Pro = "Get_Coin_Pro";
    public const string AchieveMentDialog_Content_Title = "AchieveMentDialog_Content_Title";
    public const string AchieveMentDialog_Content_Achievements_prefab_yilingqu = "AchieveMentDialog_Content_Achievements_prefab_yilingqu";
    public const string FreeCoinDialog_Content_BG_Title = "FreeCoinDialog_Content_BG_Title";
    public const string FreeCoinDialog_Content_BG_whatIsThis = "FreeCoinDialog_Content_BG_whatIsThis";
    /// <summary>
    /// This key and the next both end in GiveUp and differ only in the button segment, Btn_giveup
    /// against Btn_Get. Go by that segment when matching a text to its button; the FreeDashDialog
    /// group also has a Btn_Get_GiveUp.
    /// </summary>
    public const string FreeCoinDialog_Content_BG_Buttons_Btn_giveup_GiveUp = "FreeCoinDialog_Content_BG_Buttons_Btn_giveup_GiveUp";
    public const string FreeCoinDialog_Content_BG_Buttons_Btn_Get_GiveUp = "FreeCoinDialog_Content_BG_Buttons_Btn_Get_GiveUp";
    public const string MainBoard_Btns_BtnSkinShop_Text = "MainBoard_Btns_BtnSkinShop_Text";
    public const string MainBoard_Btns_BtnSkinShop_daoda = "MainBoard_Btns_BtnSkinShop_daoda";
    public const string MainBoard_Btns_BtnBest_Text = "MainBoard_Btns_BtnBest_Text";
    public const string MainBoard_Text = "MainBoard_Text";
    public const string MainBoardold1_MoreGameBtn_MoreGame_Text = "MainBoardold1_MoreGameBtn_MoreGame_Text";
    public const string ReviveDialog_Content_BG_Continue = "ReviveDialog_Content_BG_Continue";
    public const string SkinChooseDialog_Content_Skins_SkinTitle = "SkinChooseDialog_Content_Skins_SkinTitle";
    public const string SupplyRocketDialog_Content_GetSkin_BG_Arrive = "SupplyRocketDialog_Content_GetSkin_BG_Arrive";
    public const string TrySkinDialog_MessageBg_CongratulationGain = "TrySkinDialog_MessageBg_CongratulationGain";
    public const string TrySkinDialog_MessageBg_GetBtn_Text = "TrySkinDialog_MessageBg_GetBtn_Text";
    public const string TrySkinDialog_MessageBg_text = "TrySkinDialog_MessageBg_text";
    public const string WaitSkinDialog_Content_BG_Text = "WaitSkinDialog_Content_BG_Text";
    public const string WaitSkinDialog_Content_BG_NowArrive = "WaitSkinDialog_Content_BG_NowArrive";
    public const string FreeDashDialog_Content_BG_Title = "FreeDashDialog_Content_BG_Title";
    public const string FreeDashDialog_Content_BG_whatIsThis = "FreeDashDialog_Content_BG_whatIsThis";
    public const string FreeDashDialog_Content_BG_Buttons_Btn_AD_Text = "FreeDashDialog_Content_BG_Buttons_Btn_AD_Text";
    public const string FreeDashDialog_Content_BG_Buttons_Btn_Get_GiveUp = "FreeDashDialog_Content_BG_Buttons_Btn_Get_GiveUp";
    /// <summary>
    /// A separate label from MainBoard_Btns_BtnSkinShop_Text above. A search for
    /// MainBoard_Btns_BtnSkin finds both, so check the full key before editing its translation.
    /// </summary>
    public const string MainBoard_Btns_BtnSkin_Text = "MainBoard_Btns_BtnSkin_Text";
    public const string ReviveDialog_Content_BG_Button_Text = "ReviveDialog_Content_BG_Button_Text";
    /// <summary>
    /// This key and the next name Skin1, and there are no constants for other numbers. The number
    /// is a fixed part of the key, not an index to replace with a skin number as in the Role_ keys.
    /// </summary>
    public const string SkinChooseDialog_Content_Skins_Scroll_Shelves_Skin1_Bottom_Button_Text = "SkinChooseDialog_Content_Skins_Scroll_Shelves_Skin1_Bottom_Button_Text";
    public const string SkinChooseDialog_Content_Skins_Scroll_Shelves_Skin1_Bottom_Status = "SkinChooseDialog_Content_Skins_Scroll_Shelves_Skin1_Bottom_Status";
    public const string SupplyRocketDialog_Content_GetSkin_CoinSupply_Money = "SupplyRocketDialog_Content_GetSkin_CoinSupply_Money";
    public const string SupplyRocketDialog_Content_GetSkin_VideoSupply_Videos = "SupplyRocketDialog_Content_GetSkin_VideoSupply_Videos";
    /// <summary>
    /// Written SKins with a capital K, unlike Content_Skins in the SkinChooseDialog keys. Renaming
    /// the constant alone leaves lookups as they are, since the value is what gets looked up; a
    /// changed value needs the same change in the table and wherever else the key is stored as
    /// text.
    /// </summary>
    public const string SupplyRocketDialog_Content_SKins_Text = "SupplyRocketDialog_Content_SKins_Text";
    /// <summary>
    /// Belongs with the three other TrySkinDialog_MessageBg_ keys higher up. The order of the
    /// constants has no effect on loading or lookup, so a new key can stand anywhere within its
    /// table's group.
    /// </summary>
    public const string TrySkinDialog_MessageBg_CloseBtn_Text = "TrySkinDialog_MessageBg_CloseBtn_Text";
}
