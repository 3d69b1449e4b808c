#!/usr/bin/env python3
"""Builds the English word lists from Debian's word lists and WordNet.

en-words.tsv   word, meaning, band, themes: common words the boards may use.
en-extra.tsv   every other word the cup accepts (inflected forms included).

"Common" means: in the small American word list, a WordNet lemma, and tagged
often enough in WordNet's sense-tagged corpus (cntlist) - or listed in a theme.
Run from the repository root: python3 content/lexicon/tools/make_en_words.py
"""
import re
import sys
from collections import defaultdict

WORDNET = "/usr/share/wordnet"
SMALL = "/usr/share/dict/american-english-small"
LARGE = "/usr/share/dict/american-english"
OUT = "content/lexicon"

# Words that must never reach a child's board or cup (tools/en-blocked.txt adds the slurs and the rest).
BLOCK = set("""
anal anus arse ass asses bastard bitch bitches boob boobs bugger butt crap cum damn dick dildo dyke fag
fags faggot fart hell homo horny jerk kinky nazi negro nigger penis piss porn prick pube pubes queer rape
raped rapist scum semen sex sexy shit slut sluts sperm tit tits turd twat urine vagina whore whores wank
drug drugs booze kill killer killed murder gun guns suicide bomb bombs crack heroin opium cocaine corpse
""".split())

MIN_LEN, MAX_LEN = 3, 8

# Senses a family game does not show as a clue.
UNFIT = re.compile(r"sex|intercourse|prostitut|caucasoid|negroid|race\b|disparag|offensive|obscene|vulgar|"
                   r"slang|genital|penis|vagina|buttocks|drunk|narcotic|\(19|\(18|\(17", re.IGNORECASE)


def plain(word):
    return re.fullmatch(r"[a-z]+", word) is not None and MIN_LEN <= len(word) <= MAX_LEN


def read_lines(path):
    with open(path, encoding="utf-8", errors="replace") as f:
        return [line.rstrip("\n") for line in f]


def sense_counts():
    """Tag count per lemma, summed over its senses (cntlist.rev: sense_key sense_number count)."""
    counts = defaultdict(int)
    for line in read_lines(f"{WORDNET}/cntlist.rev"):
        parts = line.split()
        if len(parts) == 3:
            counts[parts[0].split("%")[0]] += int(parts[2])
    return counts


def glosses():
    """First-sense gloss candidates per lemma: list of (tag count, gloss) over parts of speech."""
    per_word = defaultdict(list)
    for pos in ("noun", "verb", "adj", "adv"):
        data = {}
        for line in read_lines(f"{WORDNET}/data.{pos}"):
            if line.startswith("  ") or "|" not in line:
                continue
            fields = line.split()
            names = {fields[4 + 2 * i] for i in range(int(fields[3], 16))}
            data[line[:8]] = (names, line.split("|", 1)[1].strip())
        for line in read_lines(f"{WORDNET}/index.{pos}"):
            if line.startswith("  "):
                continue
            parts = line.split()
            lemma = parts[0]
            if not plain(lemma):
                continue
            ptr_count = int(parts[3])
            tagged = int(parts[5 + ptr_count])
            offsets = parts[6 + ptr_count:]
            # a sense whose synset spells the lemma only with capitals names a person or place
            texts = [data[o][1] for o in offsets if o in data and lemma in data[o][0]]
            per_word[lemma].append((tagged, pos, texts))
    return per_word


def shorten(gloss, limit=70):
    """Cut a long gloss at a clause break if there is one, else at a word break."""
    if len(gloss) <= limit:
        return gloss
    head = gloss[:limit]
    for mark in (", ", " or ", " and "):
        cut = head.rfind(mark)
        if cut >= 25:
            return head[:cut]
    return head.rsplit(" ", 1)[0].rstrip(",;(") + "…"


def clue(word, senses, nouns_first):
    """A one-line clue from the most used sense whose gloss does not give the word away.
    Theme words read as things, so their noun senses come first."""
    senses = sorted(senses, key=lambda s: (nouns_first and s[1] != "noun", -s[0]))
    stem = word if len(word) <= 4 else word[:max(4, len(word) - 2)]
    for _, _, texts in senses:
        for text in texts:
            gloss = re.sub(r'"[^"]*"', "", text).split(";")[0].strip(" ;:,")
            gloss = re.sub(r"\s*\([^)]*\)", "", gloss.replace("`", "'")).split("(")[0]
            gloss = re.sub(r"\s+", " ", gloss).strip(" ;:,")
            gives_away = any(t.startswith(stem) for t in re.findall(r"[a-z]+", gloss.lower()))
            if not gloss or gives_away or UNFIT.search(gloss):
                continue
            gloss = shorten(gloss)
            return gloss[0].upper() + gloss[1:]
    return None


def read_themes():
    """Theme words from tools/en-theme-words.txt ("id: word,word,..."), checked against en-themes.tsv."""
    known = {line.split("\t")[0] for line in read_lines(f"{OUT}/en-themes.tsv")[1:] if line.strip()}
    themes = {}
    for line in read_lines(f"{OUT}/tools/en-theme-words.txt"):
        if line.strip() and not line.startswith("#"):
            tid, words = line.split(":", 1)
            tid = tid.strip()
            if tid not in known:
                raise SystemExit(f"theme {tid} is not in en-themes.tsv")
            themes[tid] = [w.strip() for w in words.split(",") if w.strip()]
    return themes


def read_clues():
    clues = {}
    for line in read_lines(f"{OUT}/tools/en-clues.txt"):
        if line.strip() and not line.startswith("#"):
            word, text = line.split(":", 1)
            clues[word.strip()] = text.strip()
    return clues


def main():
    manual = read_clues()
    counts = sense_counts()
    senses = glosses()
    BLOCK.update(line.split("#")[0].strip().lower() for line in read_lines(f"{OUT}/tools/en-blocked.txt"))
    small = {w for w in read_lines(SMALL) if plain(w)} - BLOCK
    large = {w for w in read_lines(LARGE) if plain(w)} - BLOCK
    themes = read_themes()
    themed = defaultdict(list)
    for tid, words in themes.items():
        for w in words:
            themed[w].append(tid)

    rows = []
    for word in sorted(small | set(themed)):
        if word in BLOCK or not plain(word) or word not in senses:
            continue
        count = counts.get(word, 0)
        if word not in themed and count < 3:
            continue
        meaning = manual.get(word) or clue(word, senses[word], word in themed)
        if meaning is None:
            continue
        band = 1 if count >= 30 else 2 if count >= 8 else 3
        # Dictionary glosses read badly as clues (wrong senses, notes, cut off): only hand-clued words reach boards.
        if word not in manual:
            band = 3
        rows.append((word, meaning, band, ",".join(sorted(themed[word])) or "general"))
    missing = sorted(set(themed) - {r[0] for r in rows})
    if missing:
        print("theme words without a WordNet clue: " + " ".join(missing), file=sys.stderr)
        return 1

    on_boards = {r[0] for r in rows}
    with open(f"{OUT}/en-words.tsv", "w", encoding="utf-8", newline="\n") as f:
        f.write("word\tmeaning\tband\tthemes\n")
        for r in rows:
            f.write(f"{r[0]}\t{r[1]}\t{r[2]}\t{r[3]}\n")
    with open(f"{OUT}/en-extra.tsv", "w", encoding="utf-8", newline="\n") as f:
        f.write("word\n")
        for w in sorted((small | large) - on_boards):
            f.write(w + "\n")
    print(f"{len(rows)} board words, {len((small | large) - on_boards)} extra words", file=sys.stderr)
    return 0


if __name__ == "__main__":
    sys.exit(main())
