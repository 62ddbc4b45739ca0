#!/usr/bin/env python3
"""Figures of the game screen's look, measured on window screenshots (run through scripts/look-figures.sh).

For each window size it starts a hard Classic board (12 x 12), a Challenge and a Quiz board in a fresh data
folder, saves a screenshot with the board file beside it and prints: the tallest band of window rows that are
wholly the page's background colour (in the game's 9:16 column of a wider window), the smallest cell, and the
median height of the letters' ink (rows of a cell that differ from the cell's ground by more than 90 of 255).
"""
import json
import os
import statistics
import subprocess
import sys
import tempfile

GAME = sys.argv[1].split()
SIZES = sys.argv[2].split(",") if len(sys.argv) > 2 else ["388x691", "540x960", "400x1200", "1280x720"]


def pixels(path):
    w, h = map(int, subprocess.run(["identify", "-format", "%w %h", path], capture_output=True, text=True, check=True).stdout.split())
    return w, h, subprocess.run(["convert", path, "-depth", "8", "rgb:-"], capture_output=True, check=True).stdout


def tallest_band(w, h, raw, x0, width):
    ground = raw[(x0) * 3:(x0) * 3 + 3]
    best = run = 0
    for y in range(h):
        row = raw[(y * w + x0) * 3:(y * w + x0 + width) * 3]
        if all(abs(row[i] - ground[i % 3]) <= 6 for i in range(len(row))):
            run += 1
            best = max(best, run)
        else:
            run = 0
    return best


def luma(raw, w, x, y):
    i = (y * w + x) * 3
    return 0.299 * raw[i] + 0.587 * raw[i + 1] + 0.114 * raw[i + 2]


def ink(w, h, raw, cell):
    x0, y0, cw, ch = int(cell["x"]), int(cell["y"]), int(cell["width"]), int(cell["height"])
    ground = luma(raw, w, x0 + 1, y0 + 1)
    rows = [y for y in range(y0, min(h, y0 + ch)) if any(abs(luma(raw, w, x, y) - ground) > 90 for x in range(x0 + 2, min(w, x0 + cw - 2)))]
    return rows[-1] - rows[0] + 1 if rows else 0


def main():
    with tempfile.TemporaryDirectory(prefix="quillmere-look-") as folder:
        for size in SIZES:
            ww, wh = map(int, size.split("x"))
            width = min(ww, round(wh * 9 / 16))
            x0 = (ww - width) // 2
            for mode, args in (("classic hard", ["--category", "animal", "--difficulty", "hard"]),
                               ("challenge", ["--mode", "challenge", "--frames", "260"]),
                               ("quiz", ["--mode", "quiz", "--frames", "260"])):
                data = os.path.join(folder, f"{size}-{mode}".replace(" ", "-"))
                os.makedirs(data)
                with open(os.path.join(data, "preferences.json"), "w", encoding="utf-8") as f:
                    json.dump({"version": 1, "ints": {"First_Start_Tutorial": 1, "DarkTheme": 0}, "floats": {}, "strings": {}}, f)
                shot, board = os.path.join(data, "shot.png"), os.path.join(data, "board.json")
                subprocess.run(GAME + ["--size", size, "--language", "en", "--dump-board", board, "--screenshot", shot] + args,
                               env=dict(os.environ, QUILLMERE_DATA_DIR=data), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, timeout=120)
                w, h, raw = pixels(shot)
                band = tallest_band(w, h, raw, x0, width)
                line = f"{size} {mode}: tallest empty band {band} px ({100 * band / h:.1f}% of {h})"
                cells = json.load(open(board, encoding="utf-8"))["cells"]
                if mode == "classic hard" and cells:
                    cell = min(c["height"] for c in cells)
                    inks = [i for i in (ink(w, h, raw, c) for c in cells[:60]) if i > 0]
                    letter = statistics.median(inks)
                    line += f", cell {cell} px, letter ink {letter} px ({100 * letter / cell:.0f}% of the cell)"
                print(line, flush=True)


if __name__ == "__main__":
    main()
