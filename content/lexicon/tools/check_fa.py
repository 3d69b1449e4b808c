#!/usr/bin/env python3
"""Checks the Persian board lexicon (fa-words.tsv) and its themes (fa-themes.tsv).

Every board word must be a real, plainly written Persian word: in the Hunspell
dictionary, Persian ی/ک rather than the Arabic letters, no diacritics, 2-12 letters,
listed once, with a clue that does not give the word away and themes that exist
and are big enough to fill a Bonza board.

Run from the repository root:
    python3 content/lexicon/tools/check_fa.py          # problems + summary
    python3 content/lexicon/tools/check_fa.py --stats  # also the count per theme
Exits 1 when any problem is found.
"""
import os
import re
import subprocess
import sys
from collections import Counter, defaultdict

HERE = os.path.dirname(os.path.abspath(__file__))
LEXICON = os.path.dirname(HERE)
WORDS = os.path.join(LEXICON, "fa-words.tsv")
THEMES = os.path.join(LEXICON, "fa-themes.tsv")

ZWNJ = "\u200c"
PERSIAN_LETTERS = set("آابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهیءأؤئ")
NON_JOINING = set("آادذرزژوؤأ")
ARABIC_LOOKALIKES = {"ي": "ی", "ك": "ک", "ى": "ی", "ة": "ه"}
MIN_LETTERS, MAX_LETTERS = 2, 12
MIN_THEME_WORDS = 12
MIN_THEMES = 40
MIN_WORDS = 3000
MIN_FOUR_LETTER_SHARE = 0.35
GENERAL = "general"

# The tutorial talks about these words by name, so the board lexicon must hold them.
TUTORIAL_WORDS = ["کاخ", "خاک", "دهر", "کاتر", "گوشت"]
# Words the tutorial needs that the 2007 Hunspell list happens to lack; everyone
# knows them, so they are kept and reported instead of failing the check.
KNOWN_MISSING_FROM_HUNSPELL = {"کاتر"}

CLUE_TOKEN_SPLIT = re.compile(r"[\s\u200c،,.؛;:()«»\"'!?؟\-–/]+")


def letters(word):
    return len(word.replace(ZWNJ, ""))


def read_tsv(path, header):
    rows, problems = [], []
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    if lines and lines[-1] == "":
        lines.pop()
    if not lines or lines[0] != header:
        problems.append(f"{os.path.basename(path)}:1: header must be {header!r}")
        return rows, problems
    width = header.count("\t") + 1
    for number, line in enumerate(lines[1:], start=2):
        cells = line.split("\t")
        if len(cells) != width or any(c.strip() != c or c == "" for c in cells):
            problems.append(f"{os.path.basename(path)}:{number}: expected {width} non-empty, trimmed columns: {line!r}")
            continue
        rows.append((number, cells))
    return rows, problems


def word_shape_problems(word):
    found = []
    bad = [ch for ch in word if ch in ARABIC_LOOKALIKES]
    if bad:
        found.append("Arabic letter(s) " + " ".join(sorted(set(bad))) + " (use Persian ی/ک)")
    other = [ch for ch in word if ch not in PERSIAN_LETTERS and ch != ZWNJ and ch not in ARABIC_LOOKALIKES]
    if other:
        found.append("non-Persian character(s) " + " ".join(f"U+{ord(c):04X}" for c in sorted(set(other))))
    if word.startswith(ZWNJ) or word.endswith(ZWNJ) or ZWNJ * 2 in word:
        found.append("stray ZWNJ")
    elif any(ch == ZWNJ and word[i - 1] in NON_JOINING for i, ch in enumerate(word)):
        # After a letter that never joins forward the ZWNJ changes nothing on screen,
        # so the word would look like its joined spelling while comparing unequal to it.
        found.append("ZWNJ after a non-joining letter")
    if not MIN_LETTERS <= letters(word) <= MAX_LETTERS:
        found.append(f"{letters(word)} letters (allowed {MIN_LETTERS}-{MAX_LETTERS})")
    return found


def clue_gives_word_away(word, clue):
    if ZWNJ in word and word in clue:
        return True
    for token in CLUE_TOKEN_SPLIT.split(clue):
        # A plural or suffixed form of the word in its own clue is as good as the answer.
        if token == word or (letters(word) >= 3 and token.startswith(word) and len(token) <= len(word) + 3):
            return True
    return False


def not_in_hunspell(words):
    """Words Hunspell rejects. Hunspell splits a word at ZWNJ, so a compound such as
    لاک‌پشت passes when each of its parts is a dictionary word, as it does in any
    Hunspell-based spell checker."""
    try:
        run = subprocess.run(["hunspell", "-d", "fa_IR", "-a"],
                             input="".join("^" + w + "\n" for w in words),
                             capture_output=True, text=True, encoding="utf-8", check=False)
    except FileNotFoundError:
        return None
    answers = run.stdout.split("\n")[1:]  # the first line is Hunspell's banner
    rejected, index, current_ok = [], 0, True
    for line in answers:
        if index >= len(words):
            break
        if line == "":
            if not current_ok:
                rejected.append(words[index])
            index, current_ok = index + 1, True
        elif line[0] not in "*+-":
            current_ok = False
    return rejected


def dictionary_entries():
    for path in ("/usr/share/hunspell/fa_IR.dic", "/usr/share/myspell/fa_IR.dic"):
        if os.path.exists(path):
            with open(path, encoding="utf-8") as f:
                return {line.split("/")[0].strip() for line in f}
    return set()


def main():
    show_stats = "--stats" in sys.argv
    problems = []

    theme_rows, found = read_tsv(THEMES, "id\tname\tquestion")
    problems += found
    themes = {}
    for number, (theme_id, name, question) in theme_rows:
        if not re.fullmatch(r"[a-z][a-z0-9_]*", theme_id):
            problems.append(f"fa-themes.tsv:{number}: id {theme_id!r} must be lower-case ascii")
        if theme_id in themes:
            problems.append(f"fa-themes.tsv:{number}: theme {theme_id} defined twice")
        themes[theme_id] = (name, question)

    word_rows, found = read_tsv(WORDS, "word\tmeaning\tband\tthemes")
    problems += found
    first_line = {}
    theme_words = defaultdict(list)
    words = []
    for number, (word, clue, band, theme_list) in word_rows:
        where = f"fa-words.tsv:{number}: {word}"
        for p in word_shape_problems(word):
            problems.append(f"{where}: {p}")
        if any(ch in ARABIC_LOOKALIKES for ch in clue):
            problems.append(f"{where}: clue uses Arabic ي/ك")
        if re.search(r"[A-Za-z\u064B-\u0652]", clue):
            problems.append(f"{where}: clue has Latin letters or diacritics")
        if word in first_line:
            problems.append(f"{where}: duplicate of line {first_line[word]}")
            continue
        first_line[word] = number
        words.append(word)
        if clue_gives_word_away(word, clue):
            problems.append(f"{where}: clue contains the word: {clue}")
        if band not in ("1", "2", "3"):
            problems.append(f"{where}: band {band!r} must be 1, 2 or 3")
        ids = theme_list.split(",")
        if len(set(ids)) != len(ids):
            problems.append(f"{where}: theme listed twice")
        for theme_id in ids:
            if theme_id == GENERAL:
                if len(ids) > 1:
                    problems.append(f"{where}: '{GENERAL}' goes alone")
                continue
            if theme_id not in themes:
                problems.append(f"{where}: undefined theme {theme_id!r}")
            # Boards are laid letter by letter, so only words without a ZWNJ can fill a theme's board.
            if ZWNJ not in word:
                theme_words[theme_id].append(word)

    for theme_id in themes:
        count = len(theme_words.get(theme_id, []))
        if count < MIN_THEME_WORDS:
            problems.append(f"fa-themes.tsv: theme {theme_id} has {count} words without ZWNJ (needs {MIN_THEME_WORDS})")
    if len(themes) < MIN_THEMES:
        problems.append(f"fa-themes.tsv: {len(themes)} themes (needs {MIN_THEMES})")

    for word in TUTORIAL_WORDS:
        if word not in first_line:
            problems.append(f"fa-words.tsv: tutorial word {word} is missing")
    if not any(letters(w) == 4 and w.endswith("گ") for w in words):
        problems.append("fa-words.tsv: no four-letter word ending in گ for the tutorial's گوشت level")

    # A word counts as found only when it is an entry of the .dic file itself, as the level
    # tool checks it; Hunspell's own tokenizer would also pass a ZWNJ compound part by part.
    entries = dictionary_entries()
    if entries:
        missing = [w for w in words if w not in entries]
    else:
        missing = not_in_hunspell(words)
        if missing is None:
            problems.append("Hunspell dictionary not found: apt-get install hunspell myspell-fa")
            missing = []
    tolerated = [w for w in missing if w in KNOWN_MISSING_FROM_HUNSPELL]
    for word in missing:
        if word not in KNOWN_MISSING_FROM_HUNSPELL:
            problems.append(f"fa-words.tsv:{first_line[word]}: {word}: not in the Hunspell dictionary")

    if len(words) < MIN_WORDS:
        problems.append(f"fa-words.tsv: {len(words)} words (needs {MIN_WORDS})")
    lengths = Counter(letters(w) for w in words)
    four_share = lengths[4] / len(words) if words else 0.0
    if four_share < MIN_FOUR_LETTER_SHARE:
        problems.append(f"fa-words.tsv: four-letter share {four_share:.1%} (needs {MIN_FOUR_LETTER_SHARE:.0%})")

    for p in problems:
        print(p)
    bands = Counter(band for _, (_, _, band, _) in word_rows)
    print(f"words: {len(words)}; themes: {len(themes)}; four-letter: {lengths[4]} ({four_share:.1%}); "
          f"lengths: " + ", ".join(f"{n}:{lengths[n]}" for n in sorted(lengths)) +
          "; bands: " + ", ".join(f"{b}:{bands[b]}" for b in sorted(bands)))
    joined = sum(1 for w in words if ZWNJ in w)
    print(f"hunspell: {len(words) - len(missing)}/{len(words)} found; "
          f"{len(words) - joined} plain words, {joined} with ZWNJ (boards leave those out)"
          + (f" (kept though missing: {' '.join(tolerated)})" if tolerated else ""))
    if show_stats:
        for theme_id in sorted(themes, key=lambda t: -len(theme_words.get(t, []))):
            print(f"  {theme_id:16} {len(theme_words.get(theme_id, [])):4}  {themes[theme_id][0]}")
    print(f"problems: {len(problems)}")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
