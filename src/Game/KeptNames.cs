// The names below are the game's own: its components, their fields and operations keep the spelling the
// game gives them, so scenes, scripts, state dumps and saved builds all speak of the same things. Everything
// else follows the naming rule of .editorconfig. This one list is compiled into Game and World.

using System.Diagnostics.CodeAnalysis;

// AdManagerWP8
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AdManagerWP8.initInterstitial")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AdManagerWP8.hideBannerDel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AdManagerWP8.showBannerDel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~P:Howlwood.Game.AdManagerWP8.sharedManager")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.AdManagerWP8.setShowInterstitialInitDelegate(Howlwood.Game.AdMobInterstitial)")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.AdManagerWP8.getShowInterstitialDelegate")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.AdManagerWP8.setBannerHideEventDelegate(Howlwood.Game.BannerHide)")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.AdManagerWP8.getBannerHideEventDelegate")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.AdManagerWP8.setBannerShowEventDelegate(Howlwood.Game.BannerShow)")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.AdManagerWP8.getBannerShowEventDelegate")]

// AdMobWP8
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.AdMobWP8.hideBanner")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.AdMobWP8.showBanner")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AdMobWP8.pubID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.AdMobWP8.showAdMobInterstitial")]

// AnimalAi
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AnimalAi.aggressionLevel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AnimalAi.isHunting")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AnimalAi.fleeing")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AnimalAi.currentTarget")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AnimalAi.targetIsPlayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AnimalAi.targetInReach")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.AnimalAi.recalculateFlee")]

// CameraChange_OnClick
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraChange_OnClick.cameras")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraChange_OnClick.cameraNo")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraChange_OnClick.rainAffect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraChange_OnClick.leafAffect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraChange_OnClick.soundController")]

// CameraShake
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.initPos")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.bigRadius")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.bigSpeed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.smallRadius")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.smallSpeed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.noiseBigX")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.noiseBigY")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.noiseSmallX")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.noiseSmallY")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CameraShake.myTransform")]

// ChangePlayerMaterial
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.ChangePlayerMaterial.eagle_")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.ChangePlayerMaterial.newMaterials")]

// CutSceneCompleteHandler
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CutSceneCompleteHandler.pause")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CutSceneCompleteHandler.lvlManager")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CutSceneCompleteHandler.lvlHandler")]

// CutscenePlayer
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.CutscenePlayer.onFinished")]

// DetectEnemy_For_NPC
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.DetectEnemy_For_NPC.allTargets")]

// DeviceTime
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.DeviceTime.sky")]

// DrinkWaterBAr
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.DrinkWaterBAr.counttext")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.DrinkWaterBAr.totalThurst")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.DrinkWaterBAr.maxHingerThrust")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.DrinkWaterBAr.isThirstyDown")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.DrinkWaterBAr.player")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.DrinkWaterBAr.isOver")]

// EnemyHealth
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.EnemyHealth.healthSlider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.EnemyHealth.currentHealth_Txt")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.EnemyHealth.eatSlider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.EnemyHealth.eatTxt")]

// FireDamage
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FireDamage.doDemage")]

// FishController
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.speed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.runSpeed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.walkBackSpeed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.rotationSpeed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.playerStamina")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.staminaDecreseRate")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.translation")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.rotation")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.my_Animation")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.runCheck")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.runBtn")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.startSpeed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.temp_Speed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.playerSpeed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.playerRotationSpeed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.isWalkSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FishController.isRunSound")]

// FramesPerSecond
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FramesPerSecond.updateInterval")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FramesPerSecond.seconds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FramesPerSecond.frames")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FramesPerSecond.text")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FramesPerSecond.style_label")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FramesPerSecond.style_shadow")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FramesPerSecond.pos_label")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.FramesPerSecond.pos_shadow")]

// GoogleAllAds
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.GoogleAllAds.bannerView")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.GoogleAllAds.interstitial")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.GoogleAllAds.rewardedAd")]

// Joystick
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Joystick.pos_")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Joystick.isBackward")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Joystick.isMoving_Walk")]

// KeltoSettings
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getANDROID_PACKAGE")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getNAME")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getBUNDLE_VERSION")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getFLURRY_API_ANDROID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getENGINE_ADS_ANDROID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getENGINE_PROJECT_ID_ANDROID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getADMOB_PROJECT_ID_ANDROID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getAD_UNIT_ID_ANDROID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getAD_UNIT_ID_INTERSTETIAL_ANDROID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getAD_UNIT_ID_REWARDED_VIDEO_ANDROID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getIOS_APP_ID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getFLURRY_API_IOS")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getENGINE_ADS_IOS")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getAD_UNIT_ID_IOS")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getAD_UNIT_ID_INTERSTETIAL_IOS")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getAD_UNIT_ID_REWARDED_VIDEO_IOS")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getAPPLICATION_UPLOAD_BRAND_ANDROID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getADMOB_PROJECT_ID_IOS")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getENGINE_PROJECT_ID_IOS")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getGOOGLE_ANALYTICS_TRACKER_ID_IOS")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getGOOGLE_ANALYTICS_TRACKER_ID_ANDROID")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getRATE_US_WP8_URL")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.KeltoSettings.getAPPLICATION_UPLOAD_BRAND_IOS")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.KeltoSettings.instance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.KeltoSettings.cbSettingsAssetName")]

// LevelController
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelController.levelsList")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelController.loadingBar")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelController.currentAmount")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelController.speed")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelController.async")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelController.soundController")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelController.canLoadBar")]

// LevelHandler_
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.totalKilledAnimals")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.totalEatedAnimals")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.playerControlls")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.player_")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.waterSoundEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.walkSoundEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.runSoundEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.isGameComplete")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.enbleEnemies_For_1")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.totalEnemiesToEnable_1")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.enableCompletePoint_home_For_1")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.waterObj")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.frined_1")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.totalEnemiesToEnable_In_3")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.enbleEnemies_Parent_For_3")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.totalEnemiesToEnable_In_5")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.enbleEnemies_Parent_For_5")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.totalEnemiesToEnable_In_7")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.enbleEnemies_Parent_For_7")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.totalEnemiesToEnable_In_9")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.enbleEnemies_Parent_For_9")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelHandler_.pause")]

// LevelManager
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelManager.playerPos")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelManager.totalWolfFriends")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelManager.curLevel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelManager.player_")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelManager.cutScenes_PArent")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelManager.cutScenes_")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelManager.lvlHandler")]

// LevelProgressCounters
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LevelProgressCounters.eatTxt")]

// LionController
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LionController.bullet")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LionController.bullet_2")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LionController.bullet_3")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LionController.bullet_4")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LionController.pointToBeSpawnBullet")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LionController.fireDelay")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LionController.soundController")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.LionController.tmp")]

// My_AnimationHandler
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.anim")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isJumpTrue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isDeathTrue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isGrounded")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isDrinking")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isIdleAttackTrue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isJumpAttackTrue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isRunTrue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isSitTrue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isSleepTrue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.isRoarTrue")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.sitBtn")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.sitPAnel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.controlsPanel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.roarBTn")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.soundController")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.fishController")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_AnimationHandler.lvlHandler")]

// My_NPC_Controller
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.anim")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.agent")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.player")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.targetEnemy")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.isTargetAvailable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.hit")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.attackingDist")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.attackDelay")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.resetAttackDelay")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.bloodEffact")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.My_NPC_Controller.attackAnim_No")]

// Pause
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.Pause.scoreCounterForPreEnemies(System.Int32)")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.gameOver")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.gameComplete")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.pausePanel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.objectivePanel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.objectiveTxt")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.bloodSplashImage")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.soundController")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.rateUsPanel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.qualityChange")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.qualityChangeImg")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.rewardTxt")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.fireBtnsEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.Pause.disableFireTxt")]

// PlayerBullet
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerBullet.moveDir")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerBullet.enemyTarget")]

// PlayerHealth
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.startingHealth")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.currentHealth")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.healthBar")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.useHitSounds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.useHitDelay")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.destroyPlayerOnDeath")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.hitDelaySeconds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.tempDamage")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.isDead")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth._audioSource")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerHealth.hitSounds")]

// PlayerTriggerHandler
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.disbaleBtns_InWater")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.waterWalk")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.drinkWaterBtnEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.disableControlls")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.animalPickBtnEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.animalDropBtnEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.animalEatBtnEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.mouthChild")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.tempraryAnimal")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.isEatBtnDown")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.eatingAnimalSlider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.isPickedAnimal")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.waterFountain")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.lvlHandler")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerTriggerHandler.fishControler")]

// PlayerWeapon3rdPerson
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.bloodEffect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.useBloodEffect")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.attackDistance")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.attackDelay")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.attackTime")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.useImpactSounds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.calculatedHit")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.hit")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.timer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.attackTimer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson._audioSource")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.audioDisabled")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.attackSoundTimer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.useAttackSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.attackSounds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.impactSounds")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.isIdleAttack")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.isJumpAttack")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.PlayerWeapon3rdPerson.isJumpPickAttack")]

// SettingsPopUp
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SettingsPopUp.soundImg")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SettingsPopUp.musicImg")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SettingsPopUp.musicSlider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SettingsPopUp.soundSlider")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SettingsPopUp.soundController")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SettingsPopUp.soundControllerObj")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SettingsPopUp.audioSourceGet")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SettingsPopUp.btnImgList")]

// ShareAndRate
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.ShareAndRate.subject")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.ShareAndRate.body")]

// SoundController
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.menuMusic")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.btnClickSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.ingameMusic")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.ingameMusic_2")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.gameOverMusic")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.gameComplete")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.cashCountSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.checkPointSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.rainSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.coinPickSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.waterSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.wolf_Roar")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.jumpBtnSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.fireSound")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.audioLoop")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.audioPlayOneShoot")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.SoundController.instance_")]

// UI_Controller
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.UI_Controller.moreAppsButtonAction")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.UI_Controller.freeMoodPAnelEnable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.levelSelection_Panel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.UI_Controller.freeMoodPAnelDisable")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.playerBuy_Panel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.exit_Panel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.settingPanel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~M:Howlwood.Game.UI_Controller.reward")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.mainMenuPanel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.newMaterials")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.purchaseInfo_txt")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.totalRewardTxt")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.soundController")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.rewardedCoins")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.totalScoreText")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.notEnoughCash")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.rateUsBtn")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.btnOfPurchasePlayer")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.resetGamePanel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.freeMoodUnlockPanel")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.freeMoodUnlockBtn")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.lvlContrlr")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.playerMaterialObj")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.Game.UI_Controller.playerExitBtn")]

// PlaygroundDeer
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.World.PlaygroundDeer.maxHealth")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.World.PlaygroundDeer.health")]

// WildAnimal
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.World.WildAnimal.maxHealth")]
[assembly: SuppressMessage("Style", "IDE1006", Scope = "member", Target = "~F:Howlwood.World.WildAnimal.health")]
