#!/usr/bin/env python3
"""Drives the game in a private virtual display and saves a PNG of each screen and popup, in both themes.

Run through scripts/screenshots.sh. Each shot starts the game on a fresh data folder (the tutorial marked
done, the theme stored), reaches the screen the way a player does (the board's words dragged with real X
pointer events, buttons pressed at the centres the game's dump files give) and grabs the window.
"""
import json
import os
import shutil
import subprocess
import sys
import tempfile
import time

GAME = os.environ["QUILLMERE_GAME"].split()
OUT = sys.argv[1]
SIZE = sys.argv[2] if len(sys.argv) > 2 else "388x691"
LANGUAGES = sys.argv[3].split(",") if len(sys.argv) > 3 else ["en"]
DISPLAY = os.environ["DISPLAY"]


def wait(condition, seconds=20.0):
    end = time.time() + seconds
    while time.time() < end:
        try:
            value = condition()
            if value:
                return value
        except (OSError, ValueError, KeyError, IndexError):
            pass
        time.sleep(0.1)
    raise TimeoutError("gave up waiting")


def read(path):
    with open(path, encoding="utf-8") as f:
        return json.load(f)


class Game:
    def __init__(self, theme, language, *args):
        self.folder = tempfile.mkdtemp(prefix="quillmere-shots-")
        data = os.path.join(self.folder, "data")
        os.makedirs(data)
        with open(os.path.join(data, "preferences.json"), "w", encoding="utf-8") as f:
            json.dump({"version": 1, "ints": {"First_Start_Tutorial": 1, "DarkTheme": 1 if theme == "dark" else 0},
                       "floats": {}, "strings": {}}, f)
        self.board = os.path.join(self.folder, "board.json")
        self.screen = os.path.join(self.folder, "board.screen.json")
        self.menu = os.path.join(self.folder, "menu.json")
        env = dict(os.environ, QUILLMERE_DATA_DIR=data)
        self.process = subprocess.Popen(GAME + ["--size", SIZE, "--language", language, "--dump-board", self.board,
                                                "--dump-menu", self.menu] + list(args),
                                        env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        self.window = wait(self.find_window)

    def find_window(self):
        out = subprocess.run(["xdotool", "search", "--onlyvisible", "--pid", str(self.process.pid)],
                             capture_output=True, text=True).stdout.split()
        return out[0] if out else None

    def close(self):
        self.process.terminate()
        try:
            self.process.wait(10)
        except subprocess.TimeoutExpired:
            self.process.kill()
        shutil.rmtree(self.folder, ignore_errors=True)

    def shot(self, name):
        time.sleep(1.2)  # popups fade in and cards animate for under a second
        subprocess.run(["import", "-window", self.window, os.path.join(OUT, name + ".png")], check=True)
        print(os.path.join(OUT, name + ".png"))

    def click(self, x, y):
        subprocess.run(["xdotool", "mousemove", "--window", self.window, str(int(x)), str(int(y))], check=True)
        time.sleep(0.05)
        subprocess.run(["xdotool", "click", "1"], check=True)

    def press(self, name, until):
        """Presses a button of the game screen or a popup by its name, as the screen file places it, until it takes."""
        for _ in range(5):
            centre = wait(lambda: next((v for k, v in read(self.screen)["buttons"].items() if k.endswith("/" + name)), None))
            self.click(*centre)
            try:
                return wait(until, 3)
            except TimeoutError:
                continue
        raise TimeoutError(name)

    def press_menu(self, name):
        item = wait(lambda: next((b for b in read(self.menu)["buttons"] if b["name"] == name), None))
        self.click(item["x"] + item["width"] / 2, item["y"] + item["height"] / 2)

    def drag(self, a, b):
        def centre(cell):
            return cell["x"] + cell["width"] / 2, cell["y"] + cell["height"] / 2
        (x0, y0), (x1, y1) = centre(a), centre(b)
        subprocess.run(["xdotool", "mousemove", "--window", self.window, str(int(x0)), str(int(y0)), "mousedown", "1"], check=True)
        for i in range(1, 9):
            subprocess.run(["xdotool", "mousemove", "--window", self.window,
                            str(int(x0 + (x1 - x0) * i / 8)), str(int(y0 + (y1 - y0) * i / 8))], check=True)
            time.sleep(0.02)
        subprocess.run(["xdotool", "mouseup", "1"], check=True)
        time.sleep(0.15)

    def active_board(self):
        board = read(self.board)
        return board if board["state"] == "BoardActive" and board["cells"] else None

    def playing(self):
        return self.active_board() and not read(self.screen)["paused"]

    def solve(self, stop_before_last=False):
        wait(self.playing, 30)
        while True:
            board = read(self.board)
            left = [w for w in board["words"] if not w["found"]]
            if not left or board["state"] != "BoardActive" or (stop_before_last and len(left) == 1):
                return
            cells = {(c["row"], c["col"]): c for c in board["cells"]}
            # The one-at-a-time modes take only the word they ask for.
            asked = read(self.screen).get("asked", "").replace(" ", "")
            w = next((v for v in left if v["word"] == asked), left[0])
            self.drag(cells[(w["startRow"], w["startCol"])], cells[(w["endRow"], w["endCol"])])
            wait(lambda: read(self.board)["state"] != "BoardActive" or
                 len([v for v in read(self.board)["words"] if not v["found"]]) < len(left), 5)


ONLY = os.environ.get("QUILLMERE_SHOTS", "")


def take(theme, language, name, args, steps=None):
    if ONLY and not any(part in name for part in ONLY.split(",")):
        return
    game = Game(theme, language, *args)
    try:
        if steps:
            steps(game)
        else:
            wait(lambda: os.path.exists(game.menu) or os.path.exists(game.board))
        game.shot(f"{language}-{theme}-{name}")
    except TimeoutError:
        print(f"{language}-{theme}-{name}: the game never got there", file=sys.stderr)
    finally:
        game.close()


def board_steps(game):
    wait(game.playing, 30)


def result_steps(popup):
    def steps(game):
        game.solve()
        wait(lambda: popup in read(game.screen)["popups"], 20)
    return steps


def ladder_result(popup):
    def steps(game):
        wait(game.playing, 30)
        wait(lambda: popup in read(game.screen)["popups"], 120)
    return steps


def pause_steps(game):
    wait(game.playing, 30)
    game.press("Btn_Pause", lambda: 2 in read(game.screen)["popups"])


def settings_steps(game):
    wait(lambda: read(game.menu)["screen"] == "main")
    game.press_menu("Btn_Setting")
    wait(lambda: 1 in read(game.menu)["popups"])


def main():
    os.makedirs(OUT, exist_ok=True)
    for language in LANGUAGES:
        for theme in ("light", "dark"):
            take(theme, language, "home", ["--screen", "home"])
            take(theme, language, "main-menu", ["--screen", "main"])
            take(theme, language, "option", ["--screen", "option"])
            take(theme, language, "settings", ["--screen", "main"], settings_steps)
            for difficulty in ("easy", "normal", "hard"):
                take(theme, language, "classic-" + difficulty, ["--difficulty", difficulty], board_steps)
            take(theme, language, "challenge", ["--mode", "challenge"], board_steps)
            take(theme, language, "quiz", ["--mode", "quiz"], board_steps)
            take(theme, language, "tutorial", ["--mode", "tutorial"], board_steps)
            take(theme, language, "pause", ["--difficulty", "easy"], pause_steps)
            take(theme, language, "result-classic", ["--difficulty", "easy"], result_steps(5))
            take(theme, language, "result-tutorial", ["--mode", "tutorial"], result_steps(8))
            take(theme, language, "result-challenge", ["--mode", "challenge"], ladder_result(6))


if __name__ == "__main__":
    main()
