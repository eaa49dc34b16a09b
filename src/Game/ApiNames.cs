using System.Diagnostics.CodeAnalysis;

// Members that keep the camelCase names the game's own classes and the UI toolkit's API give them, exempt
// from the PascalCase rule of .editorconfig (see the top of that file; records in a signals/ folder need no
// line). One line per member, sorted by target (~P: property, ~E: event, ~M: method; a generic type is
// written Name`1). A new member named that way adds its line here.
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~E:Brindlecove.UI.UIFormGraphic.onClicked")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~E:Brindlecove.UI.UIObject.onVisibilityChangeBegan")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~E:Brindlecove.UI.UIObject.onVisiblityChangeEnded")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~E:Brindlecove.UI.UITransition.onCompleted")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~E:_Wickerby.Scripts.Utils.Registry`1.onBecameEmpty")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~E:_Wickerby.Scripts.Utils.Registry`1.onBecameUnempty")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~E:_Wickerby.Scripts.Utils.Registry`1.onItemAdded")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~E:_Wickerby.Scripts.Utils.Registry`1.onItemRemoved")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:Brindlecove.UI.Management.UIActivityBookmark.stack")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:Brindlecove.UI.Management.UIActivityTransition.routine")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:Brindlecove.UI.Management.UISingleton`1._instance")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:Brindlecove.UI.Management.UISingleton`1.isDestroyed")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:Brindlecove.UI.UIAudioEvents.onAudioCalled")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:Brindlecove.UI.UIAudioEvents.onAudioWorldCalled")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:Game.EffectSystem.LegacyAnimation.isPlaying")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:Utils.Ballistics2D.FiringSolution.angleA")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:Utils.Ballistics2D.FiringSolution.angleB")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:_Wickerby.Scripts.Core.Player.RaycastHelper.cachedResults")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:_Wickerby.Scripts.LevelEditor.OstrandRuleTile.m_RotationAngle")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:_Wickerby.Scripts.LevelEditor.OstrandRuleTile.m_RotationCount")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:_Wickerby.Scripts.LevelEditor.OstrandRuleTile.neighborPositions")]
[assembly: SuppressMessage("Naming", "IDE1006", Justification = "the game's own name", Scope = "member", Target = "~P:_Wickerby.Scripts.Meta.Characters.MetaPlayerCharacterCollection.characters")]
