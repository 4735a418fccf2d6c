/*
 * Drives the sample game as a player would, through clicks, keys and script calls, and waits for
 * the game where a step takes time. ComeAndGo starts and ends at the title, while Stay needs a
 * player who is already in the village, as Enter leaves them. Both run Play once for each way to
 * lose the connection, and Play returns only when the game is logged in again. The serial number
 * counts the plays, so that names, hats, chat lines and pumpkins vary.
 */
using Mox.Net;

namespace Mox.Bench;

/// <summary>What the player does, over and over. All that the soak knows of the sample's insides is here.</summary>
internal sealed class Itinerary(SoakedGame game, SampleServer server)
{
    private int _serial;

    private bool IsLoggedIn => game.Eval<bool>("require('Server.lua').id ~= nil");

    /// <summary>From the title to the title, through the village once for each way to lose the connection.</summary>
    public void ComeAndGo()
    {
        foreach (Action drop in Drops())
        {
            Enter();
            Play(drop);
            Leave();
        }
    }

    /// <summary>The same without leaving the village. It ends when the last effects and bubbles have faded.</summary>
    public void Stay()
    {
        foreach (Action drop in Drops())
            Play(drop);
        game.Step(400);
    }

    public void Enter()
    {
        // The hats must come from the content server again.
        string store = game.World.Options.UserDirectory;
        foreach (string file in Directory.GetFiles(store, "hats.vesk", SearchOption.AllDirectories))
            File.Delete(file);

        game.WaitFor("Login");
        game.StepUntil(() => game.Eval<bool>("require('Server.lua').isOnline()"));
        game.Click("Login/Panel/Enter");
        game.WaitFor("Hud");
    }

    private void Leave()
    {
        game.Click("Hud/Settings");
        game.Click("Settings/Panel/Leave");
        game.WaitFor("Login");
        game.Step(30);
    }

    private void Play(Action drop)
    {
        Shop();
        // The arguments are evaluated from left to right, so the name uses _serial before the
        // increment and the hat after it: the first guest is Guest 0 with hat 2. Hats stay within
        // 1 to 6.
        using (new Neighbour(server.Port, $"Guest {_serial++ % 10}", hat: (byte)(1 + _serial % 6)))
        {
            Chat();
            Walk();
            SmashPumpkin();
        }

        ChangeSettings();
        drop();
        game.StepUntil(() => IsLoggedIn);
    }

    private void Shop()
    {
        game.Click("Hud/Shop");
        game.Run("require('Profile.lua').set('coins', 100)");
        game.Click("Shop/Panel/Wares/Content");
        game.Click("Shop/Panel/Next");
        Close("Shop");
    }

    private void Chat()
    {
        for (int line = 0; line < 8; line++)
        {
            game.Click("Hud/Chat/Input");
            // In the first play _serial is already 1, so its lines are 8 to 15 and those of the
            // next play 16 to 23, without overlap.
            game.Type($"Line {_serial * 8 + line:D5} 村庄 #0{1 + line % 6}");
            game.Press(Key.Return);
        }
    }

    private void Walk()
    {
        game.Press(Key.A, frames: 20);
        game.Click(new Vector2(Screen.width * 0.6f, Screen.height * 0.5f));
        game.Step(20);
    }

    private void SmashPumpkin()
    {
        const string Coins = "require('Profile.lua').get('coins')";
        // Read before the hero sets off, since the wait below ends only when the coins exceed
        // this.
        int coins = game.Eval<int>(Coins);
        game.Run($$"""
            local Hero, places = require "world/Hero.lua", Engine.SceneObject.Find("Pumpkins").transform
            Hero.goTo(places:GetChild({{_serial}} % places.childCount).position, 1.1, Hero.attack)
            """);
        game.StepUntil(() => game.Eval<int>(Coins) > coins);
    }

    private void ChangeSettings()
    {
        game.Click("Hud/Settings");
        Toggle[] toggles = game.WaitFor("Settings").sceneObject.GetComponentsInChildren<Toggle>();
        // The list holds the toggles twice, so each is flipped and later flipped back, and the
        // settings end as they began.
        foreach (Toggle toggle in (Toggle[])[.. toggles, .. toggles])
        {
            toggle.isOn = !toggle.isOn;
            game.Step(2);
        }

        Close("Settings");
    }

    private void Close(string dialog)
    {
        game.Click($"{dialog}/Panel/Close");
        game.StepUntil(() => SoakedGame.Shown(dialog) is null);
    }

    private Action[] Drops() => [HangUp, GetKicked, LoseServer];

    private void HangUp()
    {
        NetManager.CloseAll();
        game.StepUntil(() => !IsLoggedIn);
    }

    private void GetKicked()
    {
        game.Run("require('Server.lua').send(require('Protocol.lua').Kicked)");
        game.StepUntil(() => !IsLoggedIn);
    }

    private void LoseServer()
    {
        server.Kill();
        game.StepUntil(() => !IsLoggedIn);

        // Long enough for a try to connect to be refused.
        game.Step(90);
        // Play waits for the login right after this, which needs the server up again.
        server.Start();
    }
}
