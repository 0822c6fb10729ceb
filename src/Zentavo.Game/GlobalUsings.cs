global using static Zentavo.Engine.Ui;
global using static Zentavo.Game.LevelWidgets;
global using static Zentavo.Game.RewardWidgets;
global using static Zentavo.Game.Shortcuts;
global using static Zentavo.Game.Widgets;
